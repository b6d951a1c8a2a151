/*
 * Checks that VideoClip.TryDecode restores what GifEncoder wrote and refuses bad or oversized
 * input with a reason. Most tests take their bytes from Gif, whose pixel pattern is predictable,
 * and pass them to the decoder together with a set of limits. On success the clip gives its size,
 * frame durations and four bytes per pixel; on refusal the clip is null and the error says why.
 */
using Engine.Video;

namespace Engine.Tests.Video;

/// <summary>Animated GIFs the game writes read back frame for frame; anything else, or anything too big, is refused.</summary>
public sealed class VideoClipTests
{
    private static readonly Color[] Palette = [new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f), new(1f, 1f, 1f)];

    /// <summary>
    /// Pixel i of frame f gets palette entry (i + f) % 4, so each frame is the one before it
    /// shifted by one colour and a mixed-up frame order shows. The player tests use it for their
    /// files too.
    /// </summary>
    internal static byte[] Gif(int width, int height, int frames, int delayCentiseconds = 10)
    {
        using var gif = new GifEncoder(width, height, Palette);
        for (var f = 0; f < frames; f++)
        {
            var pixels = new byte[width * height];
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] = (byte)((i + f) % Palette.Length);
            }

            gif.AddFrame(pixels, delayCentiseconds);
        }

        return gif.Finish();
    }

    [Fact]
    public void A_written_gif_decodes_to_its_frames_pixels_and_delays()
    {
        Assert.True(VideoClip.TryDecode(Gif(5, 3, 4, delayCentiseconds: 25), VideoLimits.Default, out var clip, out var error), error);

        Assert.Equal((5, 3, 4), (clip!.Width, clip.Height, clip.FrameCount));
        // GIF delays count hundredths of a second, so 25 becomes 0.25 seconds.
        Assert.All(clip.FrameDurations, d => Assert.Equal(0.25f, d, 4));
        var pixels = clip.FramePixels(1).Span;

        // Frame 1, pixel 0 is palette entry 1 (green); pixel 2 is entry 3 (white).
        Assert.Equal([0, 255, 0, 255], pixels[..4].ToArray());
        Assert.Equal([255, 255, 255, 255], pixels[8..12].ToArray());
    }

    [Fact]
    public void A_large_noisy_frame_survives_the_compression_table_filling_up()
    {
        // Red equals the palette index once scaled to a byte, so comparing the red channel alone
        // below identifies the exact entry of each pixel.
        var colors = Enumerable.Range(0, 256).Select(i => new Color(i / 255f, (255 - i) / 255f, (i * 7 % 256) / 255f)).ToArray();
        // Random pixels rarely repeat a sequence, so 19,200 of them need far more codes than the
        // 4,096 a GIF's compression table can hold. The fixed seed keeps the picture the same on
        // every run.
        var random = new Random(7);
        var pixels = new byte[160 * 120];
        random.NextBytes(pixels);
        using var gif = new GifEncoder(160, 120, colors);
        gif.AddFrame(pixels, 5);

        Assert.True(VideoClip.TryDecode(gif.Finish(), VideoLimits.Default, out var clip, out var error), error);

        var decoded = clip!.FramePixels(0).Span;
        for (var i = 0; i < pixels.Length; i++)
        {
            Assert.Equal((byte)Math.Round(colors[pixels[i]].r * 255f), decoded[i * 4]);
        }
    }

    [Fact]
    public void A_frame_with_no_delay_shows_for_a_tenth_of_a_second()
    {
        Assert.True(VideoClip.TryDecode(Gif(2, 2, 2, delayCentiseconds: 0), VideoLimits.Default, out var clip, out _));

        Assert.Equal([VideoClip.ShortDelayReplacement, VideoClip.ShortDelayReplacement], clip!.FrameDurations);
    }

    /// <summary>
    /// Each row pairs a kind of input with a piece of the expected error. The empty piece for
    /// cut-inside matches any message, so that row only requires a refusal.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "png", "not an animated GIF" },
        { "text", "not an animated GIF" },
        { "cut", "cut short" },
        { "cut-inside", "" },
        { "frames", "frames" },
        { "wide", "outside" },
        { "bytes", "bytes" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Other_formats_cut_files_and_videos_over_the_limits_are_refused(string kind, string reason)
    {
        var whole = Gif(8, 8, 3);
        var limits = new VideoLimits(4096, 16, 16, 2, 1 << 20);
        // The png and text samples also end on the byte 0x3B, which in text is the semicolon, so
        // their last byte does not give them away as cut files.
        var data = kind switch
        {
            "png" => [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', 0x3B],
            "text" => "GIF? no, just words;"u8.ToArray(),
            "cut" => whole[..(whole.Length * 2 / 3)],

            // Cut in the middle of the pixels but ending on the trailer's byte value by chance.
            "cut-inside" => [.. whole[..(whole.Length / 2)], 0x3B],
            "frames" => whole,
            "wide" => Gif(20, 4, 1),
            _ => Gif(40, 40, 1, 10).Concat(new byte[5000]).Append((byte)0x3B).ToArray(),
        };
        // The whole file has three frames: a limit of 2 refuses it for its frame count, while 10
        // leaves the damage as the only reason to refuse cut-inside.
        if (kind is "frames" or "cut-inside")
        {
            limits = limits with { MaxFrames = kind == "frames" ? 2 : 10 };
        }

        // A 40 by 40 picture would break the 16 by 16 limit first, so the size limits are raised
        // to leave the 5,000 padding bytes, over the limit of 4,096, as the reason.
        if (kind == "bytes")
        {
            limits = limits with { MaxWidth = 64, MaxHeight = 64 };
        }

        Assert.False(VideoClip.TryDecode(data, limits, out var clip, out var error));
        Assert.Null(clip);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }
}
