using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Zan;

/// <summary>
/// A steering hint on the road of the first level: it shows only while the runner is near it,
/// and goes for good once the hero has run through it. On every other level it stays hidden.
/// </summary>
public sealed class TutorialOnDistance : Component
{
    /// <summary>The hint shows while the runner is closer than this.</summary>
    public float distanceToShow = 20f;

    /// <summary>Everything the hint draws: its own renderer and those under it.</summary>
    public List<MeshRenderer> meshRenderers = [];

    /// <summary>Its words, which show and hide with its shapes.</summary>
    public List<TextMesh> labels = [];

    protected override void Awake()
    {
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!meshRenderers.Contains(renderer))
            {
                meshRenderers.Add(renderer);
            }
        }

        foreach (var label in GetComponentsInChildren<TextMesh>(includeInactive: true))
        {
            if (!labels.Contains(label))
            {
                labels.Add(label);
            }
        }

        Show(false);
    }

    protected override void Update()
    {
        var runner = Playground.player;
        var near = runner is { IsDestroyed: false }
            && Vector3.Distance(runner.Transform.Position, Transform.Position) < distanceToShow;
        Show(PlayInfo.level.index == 1 && near);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PhysicsLayer.Is(other, PhysicsLayer.Hero))
        {
            GameObject.Destroy(GameObject);
        }
    }

    private void Show(bool visible)
    {
        foreach (var renderer in meshRenderers)
        {
            if (renderer is { IsDestroyed: false })
            {
                renderer.Enabled = visible;
            }
        }

        foreach (var label in labels)
        {
            if (label is { IsDestroyed: false })
            {
                label.Enabled = visible;
            }
        }
    }
}
