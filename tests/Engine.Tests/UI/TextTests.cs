/*
 * Checks how a Text measures, wraps and draws its string, and that the shipped font files are
 * present. The layout tests place a label on a canvas, then read either the component itself or
 * the lines in the list that UiDrawList.Build returns. Their expected numbers rest on fixed font
 * metrics, where a character is half the font size wide, so they do not depend on a real font.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextTests : IDisposable
{
    private readonly EngineHost host = TestHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PreferredSizesComeFromTheFontMetricsAndWrapAtTheRectWidth()
    {
        var canvas = UiScene.Canvas();
        var text = new GameObject("label", canvas.Transform).AddComponent<Text>();
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        text.fontSize = 40;
        text.text = "LEVEL 12 DONE";

        // Fixed metrics: 20 units a character, 48 a line.
        Assert.Equal(13 * 20f, text.PreferredWidth);
        // LEVEL 12 is 8 characters, or 160 units, and fits in 200; with DONE the line would be 260
        // units, so it breaks there.
        Assert.Equal(["LEVEL 12", "DONE"], text.GetLines());
        Assert.Equal(2 * 48f, text.PreferredHeight);

        text.autoShrink = true;
        text.wordWrap = false;
        // Without wrapping, all 13 characters share one line, so the size has to drop from 40 to
        // below 30.8 for the text to fit in 200 units.
        Assert.True(text.EffectiveFontSize * 13 * FixedFontMetrics.Advance <= 200f);
    }

    [Fact]
    public void TextDrawsItsLinesAlignedInPixelsWithItsEffect()
    {
        var canvas = UiScene.Canvas();
        var text = new GameObject("title", canvas.Transform).AddComponent<Text>();
        text.RectTransform.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(400, 100));
        text.alignment = TextAlignment.UpperLeft;
        text.fontSize = 40;
        text.text = "GO";
        text.effect = TextEffect.Outline;

        var draw = Assert.Single(UiDrawList.Build());
        Assert.Equal(UiDrawKind.Text, draw.Kind);
        // Size 40 comes out as 20 pixels, so one canvas unit is half a pixel here.
        Assert.Equal(20f, draw.PixelSize, 3);
        Assert.Equal(0f, draw.Rotation, 3);
        var line = Assert.Single(draw.Lines);
        Assert.Equal("GO", line.Text);

        // Top-left of the screen, the glyph box centred in its 48-unit line: 4 units (2 px) down.
        Assert.Equal(new Vector2(0, 2), line.Position);
        Assert.Equal(TextEffect.Outline, draw.Effect);
    }

    /// <summary>
    /// The expected string holds the whole text first and then each drawn line, split at the bars.
    /// At size 60 a character takes 30 units, so both LEVEL 12 (240) and 12 DONE (210) exceed 200
    /// and every word gets its own line.
    /// </summary>
    [Theory]
    [InlineData("text", "LEVEL 13 DONE|LEVEL 13|DONE")]
    [InlineData("width", "LEVEL 12 DONE|LEVEL 12 DONE")]
    [InlineData("size", "LEVEL 12 DONE|LEVEL|12|DONE")]
    [InlineData("wrap", "LEVEL 12 DONE|LEVEL 12 DONE")]
    [InlineData("nothing", "LEVEL 12 DONE|LEVEL 12|DONE")]
    public void ARedrawnTextLaysOutAgainWhenWhatItsLinesDependOnChanged(string change, string expected)
    {
        var canvas = UiScene.Canvas();
        var text = new GameObject("label", canvas.Transform).AddComponent<Text>();
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        text.fontSize = 40;
        text.text = "LEVEL 12 DONE";
        // This first build lays the text out before the change, so lines kept from it would show
        // up as stale in the second build.
        Assert.Equal(2, Assert.Single(UiDrawList.Build()).Lines.Count);

        switch (change)
        {
            case "text":
                text.text = "LEVEL 13 DONE";
                break;
            case "width":
                text.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100));
                break;
            case "size":
                text.fontSize = 60;
                break;
            case "wrap":
                text.wordWrap = false;
                break;
        }

        var parts = expected.Split('|');
        var draw = Assert.Single(UiDrawList.Build());
        Assert.Equal(parts[1..], draw.Lines.Select(l => l.Text));
        Assert.Equal(parts[0], text.text);
    }

    [Fact]
    public void TheBuildShipsTheInterFontFiles()
    {
        foreach (var font in Fonts.All)
        {
            // A missing file throws here; the size and the leading bytes then catch one that is
            // present but is no full font, and the assert names the font.
            var bytes = File.ReadAllBytes(Fonts.PathOf(font));
            Assert.True(bytes.Length > 100_000, font);
            Assert.Equal(new byte[] { 0, 1, 0, 0 }, bytes[..4]);
        }
    }
}
