using System.Numerics;

namespace RoadForge;

/// <summary>Conversions between Euler degrees and directions, the way the engine turns template rotations into quaternions.</summary>
internal static class Heading
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Vector3 Forward(float yaw, float pitch) =>
        Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(yaw * DegToRad, pitch * DegToRad, 0f));

    /// <summary>Level right-hand side of a direction; what a lane offset is measured along.</summary>
    public static Vector3 Right(Vector3 forward) => Vector3.Normalize(new Vector3(forward.Z, 0f, -forward.X));

    public static float YawOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * RadToDeg;

    public static float PitchOf(Vector3 forward) => -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * RadToDeg;
}
