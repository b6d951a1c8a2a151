namespace Engine.Tests.Physics;

/// <summary>A buggy listener: its trigger handler always throws.</summary>
public sealed class ThrowingListener : Component
{
    protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
}
