/*
 * Covers the kinds of member a data asset file can fill, including a private field, a property and
 * references to other assets, and counts its OnLoaded calls.
 */
namespace Engine.Tests.Content.Parts;

public sealed class TuningConfig : DataAsset
{
    public float gravity;
    public int lives;
    public SpinMode mode;
    public List<string> names = [];
    public Dictionary<SpinMode, float> speeds = [];
    public RigSettings settings = new();
    public Template? prefab;
    public TextAsset? notes;
    public int loadedCalls;

    [Tunable]
    private float hidden = 0f;

    public float Hidden => hidden;

    public int Doubled { get; set; }

    protected internal override void OnLoaded() => loadedCalls++;
}
