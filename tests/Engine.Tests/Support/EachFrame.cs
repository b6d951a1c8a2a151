namespace Engine.Tests.Support;

/// <summary>Runs an action in every frame's update.</summary>
internal sealed class EachFrame : Component
{
    public Action? OnUpdate { get; set; }

    protected internal override void Update() => OnUpdate?.Invoke();
}
