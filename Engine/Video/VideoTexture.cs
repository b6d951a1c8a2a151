namespace Engine.Video;

/// <summary>
/// The picture a video player shows now, for the drawing backend: RGBA pixels and a version that
/// goes up each time they change, so the backend uploads a frame only once, on the main thread.
/// </summary>
public sealed class VideoTexture
{
    /// <summary>Width in pixels; 0 while nothing shows.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels; 0 while nothing shows.</summary>
    public int Height { get; private set; }

    /// <summary>The pixels: Width × Height × 4 bytes, RGBA, rows from the top.</summary>
    public ReadOnlyMemory<byte> Pixels { get; private set; }

    /// <summary>Goes up by one every time the pixels change.</summary>
    public int Version { get; private set; }

    /// <summary>True while there is a picture to draw.</summary>
    public bool HasPicture => Width > 0 && Height > 0 && Pixels.Length == Width * Height * 4;

    internal void Show(int width, int height, ReadOnlyMemory<byte> pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        Version++;
    }

    internal void Clear()
    {
        Width = 0;
        Height = 0;
        Pixels = ReadOnlyMemory<byte>.Empty;
        Version++;
    }
}
