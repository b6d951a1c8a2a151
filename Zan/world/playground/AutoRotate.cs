using System.Numerics;
using Engine;

namespace Zan;

/// <summary>Spins an object about its own axes, <see cref="rotation"/> × 50 degrees per second.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Degrees per second about x, y and z, in fiftieths.</summary>
    public Vector3 rotation;

    protected override void Update()
    {
        var step = rotation * (Time.DeltaTime * 50f);
        Transform.LocalRotation *= Rotations.FromEuler(step);
    }
}
