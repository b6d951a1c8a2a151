namespace Engine;

/// <summary>A material description (.material.json), known by its path until the drawing or audio layer registers its own loader.</summary>
public sealed class Material : ResourceHandle
{
    public Material(string resourcePath, string fullPath)
        : base(resourcePath, fullPath)
    {
    }
}
