/*
 * Checks the position, state reports and cancelling of a dragged element. AddDraggable hooks the
 * states list to the element before it wakes, then a scripted pointer presses, moves and releases,
 * one frame per call. Tests compare the element's Position and the order of the recorded states.
 */
using System.Numerics;
using Engine.UI;

namespace Lumex.Tests.Gamepad;

public sealed class DraggableTests : IDisposable
{
    private readonly PadScene scene = new();
    private readonly List<UIDraggable.State> states = [];

    public void Dispose() => scene.Dispose();

    private UIDraggable AddDraggable(Action<UIDraggable> configure) =>
        scene.AddWidget<UIDraggable>((d, _) =>
        {
            d.onStateChanged = states.Add;
            configure(d);
        });

    [Theory]
    [InlineData(false, false, 27f, 24f)]
    // Rounded to the nearest multiple of the grid on each axis.
    [InlineData(true, false, 30f, 20f)]
    // Kept in the box.
    [InlineData(false, true, 20f, 20f)]
    public void The_dragged_position_is_snapped_and_bounded(bool snap, bool bound, float x, float y)
    {
        var element = AddDraggable(d =>
        {
            d.snap.activated = snap;
            d.snap.threshold = new Vector2(10f, 10f);
            d.bound.activated = bound;
            d.bound.min = new Vector2(-20f, -20f);
            d.bound.max = new Vector2(20f, 20f);
        });

        scene.Down(Vector2.Zero);
        // With a grid of 10, 27 rounds to 30 and 24 to 20; with the box, both are cut to 20.
        scene.Move(new Vector2(27f, 24f));

        Assert.Equal(new Vector2(x, y), element.Position);
        // Delta is in screen pixels and takes no snapping or bounds: at half scale with y turned
        // over, (27, 24) becomes (13.5, -12).
        Assert.Equal(new Vector2(13.5f, -12f), element.Delta);
        Assert.True(element.IsDragging);
        Assert.Equal(Vector2.Zero, element.GetComponent<RectTransform>()!.anchoredPosition);
    }

    [Fact]
    public void The_element_keeps_the_point_the_finger_took_it_by()
    {
        var element = AddDraggable(_ => { });

        scene.Down(new Vector2(40f, -30f));
        scene.Move(new Vector2(100f, -30f));

        // The grab point is taken off the finger's position: 100 - 40 = 60 across, and -30 + 30 =
        // 0 up.
        Assert.Equal(new Vector2(60f, 0f), element.Position);
    }

    [Fact]
    public void A_cancelled_drag_ends_at_its_next_move_and_reports_nothing_after()
    {
        var element = AddDraggable(_ => { });
        scene.Down(Vector2.Zero);
        scene.Move(new Vector2(40f, 0f));

        // Cancelling only marks the drag; the move to 60 ends it, so Position stays at 40 and the
        // later move and release add no state.
        UIDraggable.CancelDrag();
        scene.Move(new Vector2(60f, 0f));
        scene.Move(new Vector2(80f, 0f));
        scene.Up(new Vector2(80f, 0f));

        Assert.Equal([UIDraggable.State.StartDrag, UIDraggable.State.Dragging, UIDraggable.State.EndDrag], states);
        Assert.Equal(new Vector2(40f, 0f), element.Position);
        Assert.Null(UIDraggable.Current);
    }

    [Fact]
    public void A_frozen_element_reports_no_moves()
    {
        var element = AddDraggable(d => d.IsFrozen = true);
        scene.Down(Vector2.Zero);
        scene.Move(new Vector2(40f, 0f));
        scene.Up(new Vector2(40f, 0f));

        Assert.Equal([UIDraggable.State.StartDrag, UIDraggable.State.EndDrag], states);
        Assert.Equal(Vector2.Zero, element.Position);
    }
}
