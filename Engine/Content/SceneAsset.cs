namespace Engine;

/// <summary>A scene file as read: its root objects, built by <see cref="SceneManager.Load(string)"/>.</summary>
internal sealed class SceneAsset(string source, List<TemplateNode> roots)
{
    internal string Source => source;

    internal List<TemplateNode> Roots => roots;
}
