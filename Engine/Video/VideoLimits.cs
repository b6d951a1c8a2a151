namespace Engine.Video;

/// <summary>
/// The most a video may hold before it is refused rather than decoded: every frame is kept
/// decoded in memory (four bytes a pixel), so these bound what one video can take.
/// </summary>
/// <param name="MaxFileBytes">The largest file read, in bytes.</param>
/// <param name="MaxWidth">The widest picture, in pixels.</param>
/// <param name="MaxHeight">The tallest picture, in pixels.</param>
/// <param name="MaxFrames">The most frames.</param>
/// <param name="MaxDecodedBytes">The most bytes all decoded frames may take together.</param>
public sealed record VideoLimits(long MaxFileBytes, int MaxWidth, int MaxHeight, int MaxFrames, long MaxDecodedBytes)
{
    /// <summary>Room for a short clip for a phone-sized promotion panel: 8 MiB of file, 640 × 640, 600 frames, 128 MiB decoded.</summary>
    public static VideoLimits Default { get; } = new(8L << 20, 640, 640, 600, 128L << 20);
}
