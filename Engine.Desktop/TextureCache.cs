using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Loads each engine <see cref="Rendering.Texture"/> on first use and keeps it until the window closes.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Rendering.Texture, Texture2D?> loaded = [];

    /// <summary>The GPU texture, or null when the file could not be loaded (reported once).</summary>
    public Texture2D? Get(Rendering.Texture? texture)
    {
        if (texture is null)
        {
            return null;
        }

        if (loaded.TryGetValue(texture, out var gpu))
        {
            return gpu;
        }

        var path = Path.IsPathRooted(texture.Path) ? texture.Path : Path.Combine(AppContext.BaseDirectory, texture.Path);
        if (File.Exists(path))
        {
            var t = Raylib.LoadTexture(path);
            if (Raylib.IsTextureValid(t))
            {
                Raylib.GenTextureMipmaps(ref t);
                Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
                texture.SetLoaded(t.Width, t.Height, false);
                loaded[texture] = t;
                return t;
            }
        }

        Log.Warning($"Texture '{texture.Path}' could not be loaded from '{path}'; drawing without it.");
        texture.SetLoaded(0, 0, true);
        loaded[texture] = null;
        return null;
    }

    public void Dispose()
    {
        foreach (var t in loaded.Values)
        {
            if (t is { } texture)
            {
                Raylib.UnloadTexture(texture);
            }
        }

        loaded.Clear();
    }
}
