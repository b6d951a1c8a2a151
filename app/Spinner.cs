using System.Numerics;
using Engine;

namespace StackDash;

/// <summary>Turns its object about an axis and bobs it up and down, like a pickup waiting to be grabbed.</summary>
internal sealed class Spinner : Component
{
    private Vector3 origin;

    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public float DegreesPerSecond { get; set; } = 90f;

    public float BobHeight { get; set; } = 0.15f;

    protected override void Start() => origin = Transform.LocalPosition;

    protected override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), DegreesPerSecond * Time.DeltaTime * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
        Transform.LocalPosition = origin + new Vector3(0f, BobHeight * MathF.Sin(Time.TimeSinceStart * 3f), 0f);
    }
}
