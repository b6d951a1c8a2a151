using System.Numerics;

namespace RoadForge;

/// <summary>A spline control point of a piece: where the road passes and which way it heads there.</summary>
/// <param name="Position">In the piece's space.</param>
/// <param name="Yaw">Degrees; positive turns toward +x.</param>
/// <param name="Pitch">Degrees; positive tips the road down, as the engine reads Euler angles.</param>
internal readonly record struct ControlPoint(Vector3 Position, float Yaw, float Pitch)
{
    /// <summary>The unit direction the road heads at this point.</summary>
    public Vector3 Forward => Heading.Forward(Yaw, Pitch);
}
