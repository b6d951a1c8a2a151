/*
 * Checks how an image's fill settings shape what is shown: the visible rectangle of linear fills,
 * the quad sent to the draw list, and the polygon of radial fills. All tests share one bar of 400
 * × 100 canvas units, centred on the canvas, and set its fill before reading the result.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageFillTests : IDisposable
{
    private readonly EngineHost host = TestHost.Create();
    private readonly Image bar;

    public ImageFillTests()
    {
        var canvas = UiScene.Canvas();
        bar = UiScene.Image("bar", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100));
    }

    public void Dispose() => host.Dispose();

    // The bar's own space has its origin at the centre: it spans x -200..200 and y -50..50.
    [Theory]
    [InlineData(FillMethod.None, FillOrigin.Left, 0.3f, -200f, -50f, 400f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, -200f, -50f, 100f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 100f, -50f, 100f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.6f, -200f, -50f, 400f, 60f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.6f, -200f, -10f, 400f, 60f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 1.5f, -200f, -50f, 400f, 100f)]
    public void LinearFillsShowTheirShareFromTheOrigin(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        bar.fillMethod = method;
        bar.fillOrigin = origin;
        bar.fillAmount = amount;

        // A horizontal fill of 0.25 is 0.25 × 400 = 100 wide; from the right it starts at 200 -
        // 100 = 100. A vertical fill of 0.6 from the top is 60 high and starts at 50 - 60 = -10.
        // An amount of 1.5 shows the full bar, and FillMethod.None ignores the amount.
        var shown = bar.GetFilledRect();
        Assert.Equal(x, shown.x, 3);
        Assert.Equal(y, shown.y, 3);
        Assert.Equal(w, shown.width, 3);
        Assert.Equal(h, shown.height, 3);
    }

    [Fact]
    public void TheDrawnQuadOfAHorizontalFillCropsTheTextureToo()
    {
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.5f;
        bar.sprite = "bar.png";

        var draw = Assert.Single(UiDrawList.Build());
        Assert.Equal("bar.png", draw.Texture);
        // Six vertices are the two triangles of one quad.
        Assert.Equal(6, draw.Vertices.Count);

        // Canvas scale is 0.5 on the 540 × 960 headless screen: the bar's left half is 100 px wide from x 170.
        Assert.Equal(170f, draw.Vertices.Min(v => v.Position.X), 3);
        Assert.Equal(270f, draw.Vertices.Max(v => v.Position.X), 3);
        // U stops at 0.5, so the left half of the texture is shown at its normal scale instead of
        // the whole texture squeezed into half the width.
        Assert.Equal(0.5f, draw.Vertices.Max(v => v.Uv.X), 4);
    }

    [Theory]
    [InlineData(0.25f, 90f)]
    [InlineData(0.5f, 180f)]
    [InlineData(1f, 360f)]
    public void RadialFillsSweepTheirAngleClockwiseFromTheTop(float amount, float angle)
    {
        bar.fillMethod = FillMethod.Radial360;
        bar.fillOrigin = FillOrigin.Top;
        bar.fillAmount = amount;

        Assert.Equal(angle, bar.RadialFillAngle, 3);
        // The fan starts at the centre, then the middle of the top edge, and follows the
        // rectangle's outline. At 0.25 it must include the corner (200, 50), or the shape would be
        // cut straight from (0, 50) to (200, 0).
        var fan = bar.GetFillPolygon();
        Assert.Equal(Vector2.Zero, fan[0]);
        Assert.Equal(new Vector2(0, 50), fan[1]);
        if (amount == 0.25f)
        {
            // A quarter turn clockwise from twelve o'clock: through the top-right corner to three o'clock.
            Assert.Equal([Vector2.Zero, new(0, 50), new(200, 50), new(200, 0)], fan);
        }
    }
}
