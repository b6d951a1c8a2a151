using Engine;
using Engine.Video;

namespace Zan.Tests.CrossAd;

/// <summary>Small videos for the promotion tests.</summary>
internal static class CrossAdClips
{
    /// <summary>An animated GIF of <paramref name="frames"/> frames of 8 × 6 pixels, 0.1 s each.</summary>
    public static byte[] Gif(int frames = 3)
    {
        using var gif = new GifEncoder(8, 6, [new Color(1f, 0f, 0f), new Color(0f, 0f, 1f)]);
        for (var f = 0; f < frames; f++)
        {
            var pixels = new byte[8 * 6];
            pixels[f % pixels.Length] = 1;
            gif.AddFrame(pixels, 10);
        }

        return gif.Finish();
    }
}
