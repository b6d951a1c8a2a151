using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// A place where a key is created, when the level carries keys. On the first contact of any
/// collider it removes itself, so it acts once, and plays its key's animation.
/// </summary>
public sealed class SpawnKey : Component
{
    /// <summary>The created key's animation player, or null without a key.</summary>
    public SimpleAnimation? key;

    /// <summary>The created key's object, or null without a key.</summary>
    public GameObject? keyObject;

    private bool used;

    protected override void Start()
    {
        if (PlayInfo.level.keys > 0)
        {
            keyObject = Factory.Keys.Create(Transform);
            key = keyObject?.GetComponentInChildren<SimpleAnimation>(includeInactive: true);
        }
    }

    protected override void OnTriggerEnter(Collider other) => Use();

    protected override void OnCollisionEnter(Collision collision) => Use();

    private void Use()
    {
        if (used)
        {
            return;
        }

        used = true;
        GameObject.Destroy(this);
        key?.PlayById(0, justOnce: false);
    }
}
