using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// A stretch that ends the run: the hero drops its stack and the runner stops, with a second
/// chance when <see cref="canContinue"/> is set. Combo mode reaching its road piece flattens it
/// and switches its collider off, so it is harmless for the rest of the level.
/// </summary>
public sealed class DeadZone : Component, IMessages
{
    /// <summary>Flattened height of the visible part once combo mode passed over it.</summary>
    public const float CollapsedScaleY = 0.005f;

    /// <summary>Whether a hit leaves the player a second chance.</summary>
    public bool canContinue;

    /// <summary>The visible part; the zone's own object when left empty.</summary>
    public Transform? visualDummy;

    public bool CanContinue => canContinue;

    protected override void Awake()
    {
        PhysicsLayer.SetWithChildren(Transform, PhysicsLayer.DeathZone);
        GameObject.Name = "DeathZone";
    }

    public void OnMessage(Messages.Param param)
    {
        if (!param.Is(GameMessage.OnCombo))
        {
            return;
        }

        var visual = visualDummy ?? Transform;
        visual.LocalScale = visual.LocalScale with { Y = CollapsedScaleY };
        if (GetComponent<Collider>() is { } own)
        {
            own.Enabled = false;
        }
    }
}
