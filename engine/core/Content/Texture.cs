namespace Engine;

/// <summary>An image file (.png, .jpg, .jpeg, .bmp, .tga, .qoi), known by its path until the drawing or audio layer registers its own loader.</summary>
public sealed class Texture : ResourceHandle
{
    public Texture(string resourcePath, string fullPath)
        : base(resourcePath, fullPath)
    {
    }
}
