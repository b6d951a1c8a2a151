using System.Numerics;

namespace Engine;

/// <summary>
/// A reusable object tree read from a content file (a prefab). <see cref="Instantiate(Transform?)"/>
/// builds an independent copy: the root keeps the template's name exactly and its local
/// placement under the parent, every field is bound before any component is created, and
/// references inside the template point into the new copy. Load one with
/// <see cref="Resources.Load{T}"/> or read JSON text with <see cref="Parse"/>.
/// </summary>
public sealed partial class Template
{
    private TemplateNode? root;

    internal Template(string resourcePath, string source)
    {
        ResourcePath = resourcePath;
        Source = source;
    }

    /// <summary>The path it was loaded from (without extension), or the name given to <see cref="Parse"/>.</summary>
    public string ResourcePath { get; }

    /// <summary>The name of the root object copies get.</summary>
    public string Name => Root.EffectiveName;

    /// <summary>The file name used in error messages.</summary>
    internal string Source { get; }

    internal TemplateNode Root => root ?? throw new InvalidOperationException($"Template '{ResourcePath}' is still loading or failed to load.");

    internal bool IsLoaded => root != null;

    /// <summary>
    /// Reads a template from JSON text. Throws <see cref="TemplateException"/> naming
    /// <paramref name="sourceName"/> and the field for anything unknown or malformed. Included
    /// templates and referenced assets come from <see cref="Resources"/>.
    /// </summary>
    public static Template Parse(string json, string sourceName = "<template>")
    {
        var template = new Template(ResourcePaths.Strip(sourceName), sourceName);
        TemplateReader.ReadTemplate(template, json);
        return template;
    }

    /// <summary>Builds a copy under <paramref name="parent"/> (a root when null) and returns its root object.</summary>
    public GameObject Instantiate(Transform? parent = null) => Build(parent, null, null);

    /// <summary>Builds a copy placed at a world position and rotation.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Build(parent, position, rotation);

    /// <summary>Builds a copy and returns its root's component of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(Transform? parent = null)
        where T : Component
    {
        var go = Instantiate(parent);
        return go.GetComponent<T>()
            ?? throw new InvalidOperationException($"Template '{ResourcePath}' has no {typeof(T).Name} on its root.");
    }

    public override string ToString() => ResourcePath;

    internal void SetRoot(TemplateNode node) => root = node;
}
