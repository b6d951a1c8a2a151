using System.Numerics;
using Engine;

namespace Infrastructure.Mono;

/// <summary>
/// Turns its object at a steady angular speed, in degrees per second about x, y and z, on the
/// game's scaled clock: slow motion slows it and a frozen game holds it still.
/// </summary>
public sealed class AutoRotate : Component
{
    /// <summary>Whose axes the turn is about; the object's own by default.</summary>
    public RotationSpace space = RotationSpace.Self;

    /// <summary>Degrees per second about x, y and z.</summary>
    public Vector3 rotation;

    protected override void Update()
    {
        var step = rotation * Time.DeltaTime;
        if (step == Vector3.Zero)
        {
            return;
        }

        var turn = Rotations.FromEuler(step);
        var transform = Transform;
        transform.Rotation = space == RotationSpace.World
            ? Quaternion.Normalize(turn * transform.Rotation)
            : Quaternion.Normalize(transform.Rotation * turn);
    }
}
