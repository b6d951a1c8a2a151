namespace Engine;

/// <summary>
/// Where the references of one template (or scene) copy are looked up: its root object, or for a
/// scene the list of roots it created. Paths were checked when the file was read, so a miss here
/// means the tree was changed while it was being built.
/// </summary>
internal sealed class BindScope
{
    private readonly List<GameObject>? sceneRoots;

    internal BindScope(string source, List<GameObject>? sceneRoots = null)
    {
        Source = source;
        this.sceneRoots = sceneRoots;
    }

    /// <summary>A scope for loose assets, which have no tree to refer into.</summary>
    internal static BindScope Loose(string source) => new(source);

    internal string Source { get; }

    /// <summary>The template copy's root; set once it is built.</summary>
    internal GameObject? Root { get; set; }

    internal GameObject Resolve(string path, string location)
    {
        var parts = ReferencePath.Split(path);
        Transform? current;
        var first = 0;
        if (sceneRoots != null)
        {
            current = parts.Length == 0 ? null : sceneRoots.FirstOrDefault(r => r.Name == parts[0])?.Transform;
            first = 1;
        }
        else
        {
            current = Root?.Transform;
        }

        for (var i = first; current != null && i < parts.Length; i++)
        {
            current = current.Find(parts[i]);
        }

        return current?.GameObject ?? throw new TemplateException(Source, location, $"no object at '{path}'");
    }
}
