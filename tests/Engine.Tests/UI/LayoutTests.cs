using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly EngineHost host = TestHost.Create();

    public void Dispose() => host.Dispose();

    // Portrait at the reference aspect, then a landscape window twice as wide as tall.
    [Theory]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1600, 800, 800f / 1920f, 3840f, 1920f)]
    public void StretchedAndCornerAnchoredRectsKeepTheirPlacesWhenTheWindowChanges(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        Screen.SetSize(width, height);
        var canvas = UiScene.Canvas();
        var panel = UiScene.Rect("panel", canvas).Stretch(left: 20, bottom: 40, right: 20, top: 100);
        var badge = UiScene.Rect("badge", panel).Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(200, 80));
        host.RunFrames(1);

        Assert.Equal(scale, canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), canvas.Size);

        // The stretched panel spans the canvas minus its margins.
        var p = panel.CanvasRect;
        AssertClose(new Vector2(20, 40), p.Min);
        AssertClose(new Vector2(canvasWidth - 20, canvasHeight - 100), p.Max);

        // The badge hugs the panel's top-right corner with its own size.
        var b = badge.CanvasRect;
        AssertClose(new Vector2(canvasWidth - 20 - 10, canvasHeight - 100 - 10), b.Max);
        AssertClose(new Vector2(200, 80), b.Size);

        // On screen (pixels, y down) the badge's top-right corner is the same distance from the window's corner in canvas units.
        var s = badge.ScreenRect;
        AssertClose(new Vector2(width - (30 * scale), 110 * scale), new Vector2(s.XMax, s.y));
        Assert.True(badge.ContainsScreenPoint(s.Center));
        Assert.False(badge.ContainsScreenPoint(new Vector2(s.x - 2, s.Center.Y)));
    }

    [Fact]
    public void MatchingHalfwayBlendsTheWidthAndHeightFits()
    {
        Screen.SetSize(1080, 960);
        var canvas = UiScene.Canvas();
        canvas.scaleMode = CanvasScaleMode.MatchWidthOrHeight;
        canvas.matchWidthOrHeight = 0.5f;

        // Width fits at 1, height at 0.5: half-way in log space is the geometric mean.
        Assert.Equal(MathF.Sqrt(0.5f), canvas.ScaleFactor, 5);
        AssertClose(new Vector2(540, 960) / MathF.Sqrt(0.5f), canvas.ScreenToCanvas(new Vector2(540, 0)));
        AssertClose(new Vector2(540, 960), canvas.CanvasToScreen(canvas.ScreenToCanvas(new Vector2(540, 960))));
    }

    [Fact]
    public void ScaleAndOffsetsFollowThePivot()
    {
        var canvas = UiScene.Canvas();
        var rect = UiScene.Rect("r", canvas).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 40));
        rect.Transform.LocalScale = new Vector3(2, 2, 1);

        Assert.Equal(new Vector2(-50, -20), rect.OffsetMin);
        Assert.Equal(new Vector2(50, 20), rect.OffsetMax);
        AssertClose(new Vector2(540 - 100, 960 - 40), rect.CanvasRect.Min);
        AssertClose(new Vector2(200, 80), rect.CanvasRect.Size);

        rect.OffsetMax = new Vector2(150, 20);
        Assert.Equal(new Vector2(200, 40), rect.sizeDelta);
        Assert.Equal(new Vector2(50, 0), rect.anchoredPosition);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
