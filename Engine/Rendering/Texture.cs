namespace Engine.Rendering;

/// <summary>
/// An image file a material can show. The core only names the file; the drawing backend loads it
/// the first time it is drawn and then fills in its size.
/// </summary>
public sealed class Texture
{
    /// <summary>Names an image file; a relative path is taken from the program's folder.</summary>
    public Texture(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = path;
    }

    /// <summary>The image file.</summary>
    public string Path { get; }

    /// <summary>Width in pixels, 0 until a backend has loaded it.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels, 0 until a backend has loaded it.</summary>
    public int Height { get; private set; }

    /// <summary>True when the backend could not load the file (it then draws untextured).</summary>
    public bool LoadFailed { get; private set; }

    /// <summary>Records what the backend found when it loaded the file.</summary>
    internal void SetLoaded(int width, int height, bool failed)
    {
        Width = width;
        Height = height;
        LoadFailed = failed;
    }
}
