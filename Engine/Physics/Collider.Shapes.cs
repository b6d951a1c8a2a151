using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

public abstract partial class Collider
{
    /// <summary>Smallest extent a shape is given, so a collider scaled to nothing stays valid.</summary>
    private protected const float MinimumExtent = 1e-4f;

    private protected static Vector3 Magnitude(Vector3 v) => Vector3.Abs(v);

    private protected static float Largest(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    private protected static float Extent(float value) => MathF.Max(MathF.Abs(value), MinimumExtent);

    /// <summary>Shifts (and turns) a primitive into the object's frame; plain primitives stay plain.</summary>
    private protected static RigidBodyShape Place(RigidBodyShape primitive, Vector3 offset, JMatrix? turn = null)
    {
        if (offset == Vector3.Zero && turn == null)
        {
            return primitive;
        }

        JVector translation = offset;
        var transformation = turn ?? JMatrix.Identity;
        return new TransformedShape(primitive, translation, transformation);
    }
}
