namespace Engine;

/// <summary>Scope returned by <see cref="World.DeferActivation"/>; disposing it runs the held-back calls.</summary>
internal readonly struct ActivationBatch : IDisposable
{
    public void Dispose() => World.EndDefer();
}
