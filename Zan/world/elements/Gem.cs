using System.Numerics;
using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// A gem on the road. It sleeps until the hero comes near: in combo mode the hero's arrival in
/// its trigger wakes it, and it flies to the hero's stack. The hero touching its visible part
/// collects it.
/// </summary>
public sealed class Gem : GemBase
{
    private Transform? magnetTarget;
    private bool collected;

    protected override void Awake()
    {
        base.Awake();
        Enabled = false;
    }

    /// <summary>The magnet: the hero entering the gem's own trigger in combo mode.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!PhysicsLayer.Is(other, PhysicsLayer.Hero) || !PlayInfo.stats.isImortal)
        {
            return;
        }

        var stack = other.GetComponentInParent<Player>()?.hero?.stackHolder;
        magnetTarget = stack?.boxCollider?.Transform ?? stack?.Transform ?? other.Transform;
        Enabled = true;
    }

    protected override void Update()
    {
        if (magnetTarget is not { GameObject.IsDestroyed: false } target)
        {
            return;
        }

        var t = Math.Clamp(Time.DeltaTime * GameConfig.Combo.gemMagnetSpeed, 0f, 1f);
        Transform.Position = Vector3.Lerp(Transform.Position, target.Position, t);
    }

    /// <summary>The collection, raised by the trigger of the gem's visible part.</summary>
    public void OnVisualTriggerEnter(Transform sender, Collider other)
    {
        if (collected || !PhysicsLayer.Is(other, PhysicsLayer.Hero))
        {
            return;
        }

        collected = true;
        PlayInfo.stats.grabGems += 1;
        AudioManager.PlaySound(Factory.Sounds.gem);
        GameManager.CurrentState?.Broadcast(GameMessageBoxes.Of(GameMessage.OnGemGrabbed), Transform);
        GameObject.SetActive(false);
        GameObject.Destroy(GameObject);
    }
}
