/*
 * Drives a scripted pointer over the headless drag area and checks the pointer data that
 * EventSystemEx reports for it. A test moves the pointer, runs a frame so the engine takes the
 * input in, and only then asks for the data. Disposing the area also unlocks the cursor, which is
 * static state and would otherwise reach later tests.
 */
using System.Numerics;
using Engine;

namespace Lumex.Tests.DragInput;

public sealed class EventSystemExTests : IDisposable
{
    private readonly DragArea area = new();

    public void Dispose() => area.Dispose();

    [Fact]
    public void ThePointerDataIsReusedAndMeasuresTheMovementSinceItsLastRefresh()
    {
        area.Pointer.MoveTo(270f, 480f);
        area.Host.RunFrames(1);
        var data = EventSystemEx.GetEventData(null);
        Assert.Equal(new Vector2(270f, 480f), data.position);
        // Data made from null has no earlier refresh to measure from, so the move just made
        // doesn't count.
        Assert.Equal(Vector2.Zero, data.delta);
        Assert.Same(area.Controller.GameObject, data.CurrentHit);

        area.Pointer.MoveTo(300f, 470f).ScrollBy(2f);
        area.Host.RunFrames(1);
        var again = EventSystemEx.GetEventData(data);

        Assert.Same(data, again);
        Assert.Equal(new Vector2(30f, -10f), again.delta);
        Assert.Equal(new Vector2(0f, 2f), again.scrollDelta);
        Assert.Equal(MouseButton.Left, again.button);
        Assert.Empty(EventSystemEx.raycastResultCache);
    }

    [Theory]
    [InlineData(270f, 480f, "Area")]
    [InlineData(10f, 10f, null)]
    public void TheCurrentHitIsTheTopmostGraphicUnderThePointer(float x, float y, string? hit)
    {
        area.Pointer.MoveTo(x, y);
        area.Host.RunFrames(1);

        Assert.Equal(hit, EventSystemEx.GetEventData(null).CurrentHit?.Name);
    }

    [Fact]
    public void ALockedCursorHasNoPlaceAndReachesNoUi()
    {
        area.Pointer.PointerDown(270f, 480f);
        area.Host.RunFrames(1);
        var data = EventSystemEx.GetEventData(null);

        EventSystemEx.CursorLocked = true;
        area.Pointer.MoveTo(280f, 480f);
        area.Host.RunFrames(1);
        EventSystemEx.GetEventData(data);

        // A locked cursor is reported at (-1, -1), and that jump from (270, 480) must not show up
        // as movement.
        Assert.Equal(new Vector2(-1f, -1f), data.position);
        Assert.Equal(Vector2.Zero, data.delta);
        Assert.Null(data.CurrentHit);
        // The button was never released; the lock alone ends the press.
        Assert.Equal(UiPlayerControllerBase.State.Up, area.Controller.state);
    }
}
