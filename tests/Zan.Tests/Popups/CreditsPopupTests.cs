/*
 * Drives the credits list with a virtual pointer and checks its offset and which lines are
 * switched on. OpenCredits goes through the settings popup as a player would and returns the
 * scroll view. Each pointer action is followed by a frame, since input takes effect when a frame
 * runs, and the pointer has to be over the list before the wheel or a drag can move it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Lumex;
using Zan.Tests.Home;

namespace Zan.Tests.Popups;

/// <summary>The credits list opened from the settings: it scrolls under the wheel and a drag, and only the lines in its window stay on.</summary>
public sealed class CreditsPopupTests : HomeTestBase
{
    private readonly VirtualInput pointer = new();

    public CreditsPopupTests()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        // The popups opened by the tests need a canvas, so it is in place before the first of
        // them.
        GameManager.Canvas = canvas.AddComponent<Canvas>();
    }

    private UiScrollView OpenCredits()
    {
        Input.Source = pointer;
        var settings = GameManager.OpenPopup<Popup_Settings>();
        Assert.NotNull(settings);
        Host.RunFrames(2);
        settings.creditsButton!.onClick.Invoke();
        var credits = GameManager.Popups.OfType<Popup_Credits>().Single();

        // Past the card's show animation, so the list sits at its full size.
        Host.RunFrames(90);
        return credits.list!;
    }

    /// <summary>
    /// Looks at the first child of the line, not at the line itself: the content is what goes off,
    /// while the line object keeps its place in the list.
    /// </summary>
    private static bool LineShows(UiScrollView list, int index) => list.content!.Transform.GetChild(index).GetChild(0).GameObject.ActiveSelf;

    /// <summary>
    /// Puts the pointer on the centre of the list and runs a frame, so the next wheel or press
    /// lands on the list. Returns screen coordinates, not canvas units.
    /// </summary>
    private Vector2 Middle(UiScrollView list)
    {
        var middle = list.RectTransform!.ScreenRect.Center;
        pointer.MoveTo(middle.X, middle.Y);
        Host.RunFrame();
        return middle;
    }

    [Fact]
    public void The_wheel_scrolls_the_list_and_the_lines_that_leave_its_window_go_off_at_once()
    {
        var list = OpenCredits();
        var lines = list.content!.Transform.ChildCount;
        Assert.True(LineShows(list, 0));
        Assert.False(LineShows(list, lines - 1));
        Middle(list);

        // Five notches toward the player: 600 units down, six lines of 100 wholly above the window.
        pointer.ScrollBy(-5f);
        Host.RunFrame();

        Assert.Equal(600f, list.Offset);
        Assert.False(LineShows(list, 0));
        Assert.False(LineShows(list, 5));
        Assert.True(LineShows(list, 6));
        Assert.True(LineShows(list, 15));
        Assert.False(LineShows(list, 16));

        // At 120 units a notch this asks for 12000 units, so the offset has to stop at MaxOffset;
        // the opposite turn has to stop at zero.
        pointer.ScrollBy(-100f);
        Host.RunFrame();
        Assert.Equal(list.MaxOffset, list.Offset);
        Assert.True(LineShows(list, lines - 1));

        pointer.ScrollBy(100f);
        Host.RunFrame();
        Assert.Equal(0f, list.Offset);
        Assert.True(LineShows(list, 0));
        Assert.False(LineShows(list, lines - 1));
    }

    [Fact]
    public void Dragging_the_list_up_moves_it_with_the_pointer()
    {
        var list = OpenCredits();
        var start = Middle(list);
        var scale = list.RectTransform!.Canvas!.ScaleFactor;

        pointer.PointerDown(start.X, start.Y);
        Host.RunFrame();
        pointer.MoveTo(start.X, start.Y - 20f);
        Host.RunFrame();
        pointer.MoveTo(start.X, start.Y - 320f);
        Host.RunFrame();

        // Pointer travel is in screen pixels and the offset in canvas units, hence the division by
        // the scale. The full 320 pixels from the press count, including the first small move of
        // 20.
        Assert.Equal(320f / scale, list.Offset, 0.5f);
        Assert.False(LineShows(list, 0));
        pointer.PointerUp(start.X, start.Y - 320f);
        Host.RunFrame();
    }

    [Fact]
    public void The_wheel_over_the_dim_beside_the_card_leaves_the_list_where_it_is()
    {
        var list = OpenCredits();
        pointer.MoveTo(4f, 4f);
        Host.RunFrame();

        pointer.ScrollBy(-5f);
        Host.RunFrame();

        Assert.Equal(0f, list.Offset);
    }
}
