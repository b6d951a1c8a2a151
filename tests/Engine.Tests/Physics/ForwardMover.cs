using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Moves its object forward every frame, the way the runner's controller does.</summary>
public sealed class ForwardMover : Component
{
    public float speed = 5f;

    protected internal override void Update() => Transform.Position += new Vector3(0f, 0f, speed * Time.DeltaTime);
}
