/*
 * Adds its label on creation to a static list that tests clear first.
 */
namespace Engine.Tests.Content.Parts;

public sealed class SceneProbe : Component
{
    public static List<string> Created { get; } = [];

    public string label = string.Empty;
    public SceneProbe? buddy;

    protected internal override void Awake() => Created.Add(label);
}
