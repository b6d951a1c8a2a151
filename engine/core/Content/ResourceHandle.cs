namespace Engine;

/// <summary>
/// A loaded resource the engine core only knows by its file: a texture, a sound or a material
/// until the rendering and audio layers register richer loaders for their own types.
/// Handles are shared, never copied, when an object tree is cloned.
/// </summary>
public abstract class ResourceHandle
{
    protected ResourceHandle(string resourcePath, string fullPath)
    {
        ResourcePath = resourcePath;
        FullPath = fullPath;
    }

    /// <summary>The path relative to the content folder, without extension.</summary>
    public string ResourcePath { get; }

    /// <summary>The file on disk.</summary>
    public string FullPath { get; }

    /// <summary>The last part of the path.</summary>
    public string Name => ResourcePaths.NameOf(ResourcePath);

    public override string ToString() => ResourcePath;
}
