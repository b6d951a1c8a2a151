using System.Runtime.InteropServices;
using Engine.Video;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// One GPU texture per video picture the UI draws, filled on the main thread with the frame that
/// shows, and only when it changed. A texture not drawn for a while (its player went away) is freed.
/// </summary>
internal sealed class VideoTextureCache : IDisposable
{
    /// <summary>Draws of the UI after which a texture nobody drew any more is freed.</summary>
    private const int UnusedDraws = 120;

    private readonly Dictionary<VideoTexture, Entry> loaded = [];
    private readonly List<VideoTexture> stale = [];
    private long draw;

    /// <summary>The GPU texture with <paramref name="video"/>'s current picture, or null while it has none.</summary>
    public Texture2D? Get(VideoTexture video)
    {
        if (!video.HasPicture)
        {
            return null;
        }

        if (loaded.TryGetValue(video, out var entry) && (entry.Texture.Width != video.Width || entry.Texture.Height != video.Height))
        {
            Raylib.UnloadTexture(entry.Texture);
            loaded.Remove(video);
            entry = null;
        }

        if (entry == null)
        {
            var image = Raylib.GenImageColor(video.Width, video.Height, Raylib_cs.Color.Blank);
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            if (!Raylib.IsTextureValid(texture))
            {
                return null;
            }

            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            entry = new Entry { Texture = texture, Version = -1 };
            loaded[video] = entry;
        }

        if (entry.Version != video.Version)
        {
            Upload(entry.Texture, video.Pixels);
            entry.Version = video.Version;
        }

        entry.LastDraw = draw;
        return entry.Texture;
    }

    /// <summary>Called once per UI draw: frees the textures of pictures no longer drawn.</summary>
    public void EndDraw()
    {
        draw++;
        stale.Clear();
        foreach (var (video, entry) in loaded)
        {
            if (draw - entry.LastDraw > UnusedDraws)
            {
                stale.Add(video);
            }
        }

        foreach (var video in stale)
        {
            Raylib.UnloadTexture(loaded[video].Texture);
            loaded.Remove(video);
        }
    }

    public void Dispose()
    {
        foreach (var entry in loaded.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        loaded.Clear();
    }

    private static void Upload(Texture2D texture, ReadOnlyMemory<byte> pixels)
    {
        // Frames are whole arrays, so this hands the decoded bytes over without a copy.
        var bytes = MemoryMarshal.TryGetArray(pixels, out var segment) && segment.Offset == 0 && segment.Count == segment.Array!.Length
            ? segment.Array
            : pixels.ToArray();
        Raylib.UpdateTexture(texture, bytes);
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastDraw;
    }
}
