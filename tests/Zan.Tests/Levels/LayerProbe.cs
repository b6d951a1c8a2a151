using Engine;

namespace Zan.Tests.Levels;

/// <summary>Remembers the layer its object was on when it woke.</summary>
public sealed class LayerProbe : Component
{
    public int layerOnAwake = -1;

    protected override void Awake() => layerOnAwake = GameObject.Layer;
}
