using StbImageSharp;

namespace Engine.Video;

/// <summary>
/// A decoded video: an animated GIF's frames as RGBA pixels (four bytes a pixel, rows from the
/// top) with how long each one shows. Decoding checks the picture's size and counts frames as it
/// goes, so a file over the limits is refused before it can fill the memory.
/// </summary>
public sealed class VideoClip
{
    /// <summary>A frame delay at or below this (in seconds) is what many writers put for "as fast as possible"; viewers show such frames for <see cref="ShortDelayReplacement"/>.</summary>
    public const float ShortDelay = 0.01f;

    /// <summary>How long a frame with a delay of <see cref="ShortDelay"/> or less shows, in seconds.</summary>
    public const float ShortDelayReplacement = 0.1f;

    private static readonly byte[] Gif87 = "GIF87a"u8.ToArray();
    private static readonly byte[] Gif89 = "GIF89a"u8.ToArray();

    private const byte Trailer = 0x3B;

    private const int HeaderLength = 13;

    private readonly byte[][] frames;
    private readonly float[] durations;

    private VideoClip(int width, int height, byte[][] frames, float[] durations)
    {
        Width = width;
        Height = height;
        this.frames = frames;
        this.durations = durations;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>How many frames; at least one.</summary>
    public int FrameCount => frames.Length;

    /// <summary>The length of one pass through every frame, in seconds.</summary>
    public float Duration => durations.Sum();

    /// <summary>The pixels of frame <paramref name="index"/>: Width × Height × 4 bytes, RGBA, rows from the top.</summary>
    /// <param name="index">0 to <see cref="FrameCount"/> − 1.</param>
    public ReadOnlyMemory<byte> FramePixels(int index) => frames[index];

    /// <summary>How long frame <paramref name="index"/> shows, in seconds (always above 0).</summary>
    /// <param name="index">0 to <see cref="FrameCount"/> − 1.</param>
    public float FrameDuration(int index) => durations[index];

    /// <summary>The frame durations in order, in seconds.</summary>
    public IReadOnlyList<float> FrameDurations => durations;

    /// <summary>
    /// Decodes an animated GIF. Anything else (another image format, a file cut short, a picture
    /// or frame count over <paramref name="limits"/>) is refused with the reason.
    /// </summary>
    /// <param name="data">The file's bytes.</param>
    /// <param name="limits">The most the video may hold.</param>
    /// <param name="clip">The decoded video, when the answer is true.</param>
    /// <param name="error">Why it was refused, when the answer is false.</param>
    /// <returns>True when the bytes are a whole animated GIF within the limits.</returns>
    public static bool TryDecode(byte[] data, VideoLimits limits, out VideoClip? clip, out string error)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(limits);
        clip = null;
        if (!TryReadHeader(data, limits, out var width, out var height, out error))
        {
            return false;
        }

        var pixels = new List<byte[]>();
        var delays = new List<float>();
        long decoded = 0;
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            foreach (var frame in ImageResult.AnimatedGifFramesFromStream(stream, ColorComponents.RedGreenBlueAlpha))
            {
                if (frame.Width != width || frame.Height != height)
                {
                    error = $"a frame is {frame.Width} × {frame.Height}, not the picture's {width} × {height}";
                    return false;
                }

                decoded += (long)width * height * 4;
                if (pixels.Count + 1 > limits.MaxFrames || decoded > limits.MaxDecodedBytes)
                {
                    error = $"more than {Math.Min(limits.MaxFrames, pixels.Count)} frames, over the limit";
                    return false;
                }

                // The decoder may reuse its buffer for the next frame.
                pixels.Add(frame.Data.ToArray());
                var seconds = frame.DelayInMs / 1000f;
                delays.Add(seconds <= ShortDelay ? ShortDelayReplacement : seconds);
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or IndexOutOfRangeException or ArgumentException or EndOfStreamException or OverflowException or NullReferenceException)
        {
            // The decoder reports a broken file by throwing whatever it ran into.
            error = "the file does not decode: " + ex.Message;
            return false;
        }

        if (pixels.Count == 0)
        {
            error = "the file holds no frame";
            return false;
        }

        clip = new VideoClip(width, height, [.. pixels], [.. delays]);
        error = "";
        return true;
    }

    /// <summary>
    /// The cheap checks first, before anything is decoded: the GIF signature, the picture's size,
    /// and the trailer byte every whole GIF ends with (a download cut short lacks it).
    /// </summary>
    private static bool TryReadHeader(byte[] data, VideoLimits limits, out int width, out int height, out string error)
    {
        width = 0;
        height = 0;
        if (data.Length > limits.MaxFileBytes)
        {
            error = $"the file has {data.Length} bytes, more than the {limits.MaxFileBytes} allowed";
            return false;
        }

        if (data.Length < HeaderLength + 1 || !(data.AsSpan(0, 6).SequenceEqual(Gif87) || data.AsSpan(0, 6).SequenceEqual(Gif89)))
        {
            error = "not an animated GIF";
            return false;
        }

        width = data[6] | (data[7] << 8);
        height = data[8] | (data[9] << 8);
        if (width == 0 || height == 0 || width > limits.MaxWidth || height > limits.MaxHeight)
        {
            error = $"the picture is {width} × {height}, outside 1 × 1 to {limits.MaxWidth} × {limits.MaxHeight}";
            return false;
        }

        if (data[^1] != Trailer)
        {
            error = "the file is cut short (no GIF trailer)";
            return false;
        }

        error = "";
        return true;
    }
}
