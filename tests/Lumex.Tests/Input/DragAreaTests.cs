using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex.Tests.DragInput;

public sealed class DragAreaTests : IDisposable
{
    private readonly DragArea area = new();

    public void Dispose() => area.Dispose();

    [Theory]
    // A press on the area is Down at once, Hold from the next frame; the movement counts from the third.
    [InlineData("d 270 480|m 270 480|m 280 480|m 290 470|m 290 470|u 290 470",
        "Down,Hold,Hold,Hold,Hold,Up", "0 0,0 0,20 0,20 20,0 0,0 0", "Down,Hold,Up")]
    // The frame that enters Hold measures nothing, however far the pointer went; lifting clears the movement.
    [InlineData("d 270 480|m 300 480|m 310 480|u 310 480",
        "Down,Hold,Hold,Up", "0 0,0 0,20 0,0 0", "Down,Hold,Up")]
    // A new press after a drag carries none of the last finger's movement into its first hold frame.
    [InlineData("d 270 480|m 280 480|m 290 480|u 290 480|d 300 480|m 250 480|m 250 480",
        "Down,Hold,Hold,Up,Down,Hold,Hold", "0 0,0 0,20 0,0 0,0 0,0 0,0 0", "Down,Hold,Up,Down,Hold")]
    // Leaving the area while still pressed is one Up, and nothing more while outside.
    [InlineData("d 270 480|m 280 480|m 500 900|m 510 900|u 510 900",
        "Down,Hold,Up,Up,Up", "0 0,0 0,0 0,0 0,0 0", "Down,Hold,Up")]
    // A quick tap.
    [InlineData("d 300 500|u 300 500",
        "Down,Up", "0 0,0 0", "Down,Up")]
    // A press that starts outside the area does nothing there.
    [InlineData("d 50 50|m 60 60|m 70 80|u 70 80",
        "Up,Up,Up,Up", "0 0,0 0,0 0,0 0", "")]
    // Moving over the area without pressing does nothing either.
    [InlineData("m 270 480|m 280 490|m 290 500",
        "Up,Up,Up", "0 0,0 0,0 0", "")]
    public void AFingerOnTheAreaGivesDownHoldAndUpWithAPerFrameMovement(string script, string states, string deltas, string changes)
    {
        var frames = area.Play(script);

        Assert.Equal(states, string.Join(",", frames.Select(f => f.State)));
        Assert.Equal(deltas, string.Join(",", frames.Select(f => $"{f.Delta.X:0.##} {f.Delta.Y:0.##}")));
        Assert.Equal(changes, string.Join(",", area.Changes));
    }

    [Fact]
    public void ThePositionIsTheFingersPointInTheAreasLocalUnits()
    {
        area.Play("d 270 480");
        Assert.Equal(Vector2.Zero, area.Controller.position);

        // 50 pixels right and 25 up on a canvas at half scale.
        area.Play("m 320 455|m 320 455");
        Assert.Equal(new Vector2(100f, 50f), area.Controller.position);
    }

    [Fact]
    public void APressThatSlidesOntoTheAreaIsTakenUpThere()
    {
        // The area answers a finger held over it, wherever the press began: a drag that starts
        // on the edge of the screen still steers once it reaches the area.
        var frames = area.Play("d 50 50|m 270 480|m 280 480|m 290 480");

        Assert.Equal("Up,Down,Hold,Hold", string.Join(",", frames.Select(f => f.State)));
        Assert.Equal(new Vector2(20f, 0f), frames[^1].Delta);
    }

    [Fact]
    public void UiOnTopOfTheAreaTakesThePointer()
    {
        var button = new GameObject("Button", area.Canvas.Transform);
        button.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        button.AddComponent<Image>();

        var frames = area.Play("d 270 480|m 275 480|m 340 480|m 345 480");

        // Under the button nothing; beside it, on the area, a press.
        Assert.Equal("Up,Up,Down,Hold", string.Join(",", frames.Select(f => f.State)));
    }

    [Fact]
    public void WhileTheUiIgnoresThePointerSoDoesTheArea()
    {
        area.Play("d 270 480|m 280 480");

        EventSystem.InputEnabled = false;
        var frames = area.Play("m 290 480|m 300 480");

        Assert.Equal("Up,Up", string.Join(",", frames.Select(f => f.State)));
        Assert.Equal("Down,Hold,Up", string.Join(",", area.Changes));
    }

    [Fact]
    public void TheAreaIsItsOwnRectangleUnlessAnotherIsGiven()
    {
        Assert.Same(area.Controller.GetComponent<RectTransform>(), area.Controller.rectTransform);

        // Measured in another rectangle, the same finger has that rectangle's local point.
        var other = new GameObject("Other", area.Canvas.Transform).AddComponent<RectTransform>();
        other.Place(new Vector2(0.5f, 0.5f), new Vector2(-100f, 0f), new Vector2(10f, 10f));
        area.Controller.rectTransform = other;
        area.Play("d 270 480");

        Assert.Equal(new Vector2(100f, 0f), area.Controller.position);
    }
}
