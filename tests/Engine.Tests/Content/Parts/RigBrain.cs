/*
 * Carries the references, list, settings and event whose copying the template tests check.
 */
namespace Engine.Tests.Content.Parts;

public sealed class RigBrain : Component
{
    public float speed;
    public GameObject? hand;
    public Transform? handTransform;
    public RigPart? partner;
    public PickupGem? bonus;
    public GameObject? bonusVisual;
    public List<int> steps = [];
    public Template? spawn;
    public RigSettings settings = new();
    public GameEvent onPoke = new();

    /// <summary>
    /// Stays -1 unless content binds it; the rig tests expect 9.
    /// </summary>
    [Tunable]
    private int secret = -1;

    public int Secret => secret;
}
