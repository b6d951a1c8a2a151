using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The UI's fonts, rasterised once at a large size with mipmaps and smooth filtering so text stays
/// crisp from small labels to big titles, and measured exactly as they are drawn.
/// </summary>
internal sealed class UiFonts : IFontMetrics, IDisposable
{
    /// <summary>Glyph size the atlas is rendered at; drawn text scales down from it.</summary>
    public const int BaseSize = 96;

    /// <summary>Distance between lines as a multiple of the size, matching the headless metrics.</summary>
    public const float LineSpacing = 1.2f;

    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Dictionary<string, Font> loaded = [];

    /// <summary>The font by name, loaded on first use; raylib's built-in font when the file is missing.</summary>
    public Font Get(string name)
    {
        if (loaded.TryGetValue(name, out var font))
        {
            return font;
        }

        var path = Fonts.PathOf(name);
        font = File.Exists(path) ? Raylib.LoadFontEx(path, BaseSize, Codepoints, Codepoints.Length) : default;
        if (font.GlyphCount > 0 && Raylib.IsFontValid(font))
        {
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }
        else
        {
            Log.Warning($"UI font '{name}' could not be loaded from '{path}'; using raylib's built-in font.");
            font = Raylib.GetFontDefault();
        }

        loaded[name] = font;
        return font;
    }

    public float MeasureWidth(string text, string font, float fontSize) =>
        string.IsNullOrEmpty(text) ? 0f : Raylib.MeasureTextEx(Get(font), text, fontSize, 0f).X;

    public float LineHeight(string font, float fontSize) => fontSize * LineSpacing;

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in loaded.Values)
        {
            if (font.Texture.Id != builtIn)
            {
                Raylib.UnloadFont(font);
            }
        }

        loaded.Clear();
    }

    // Printable ASCII and Latin-1 (accents, ×, ©) and the few symbols casual game screens use.
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193]);
        return [.. list];
    }
}
