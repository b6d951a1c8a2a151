/*
 * Exercises the static screen manager: opening states and popups, going back, closing, and the
 * events it raises. Each test opens screens by type inside a ScreenScope, steps frames by hand or
 * presses Escape, and then reads GameManager's static members. Those stacks outlive a test, so the
 * scope resets them both when it is made and when it is disposed. Frames run at 60 to the second,
 * which is how the frame counts relate to hide times.
 */
using Engine;

namespace Lumex.Tests.Screens;

public sealed class GameManagerTests : IDisposable
{
    private readonly ScreenScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void OpeningTheSameStateTwicePushesItOnce()
    {
        GameManager.OpenState<State_A>();
        GameManager.OpenState<State_A>();
        GameManager.OpenState<State_B>();
        // The newest type comes first. Opening the state that is already current adds no second
        // entry.
        Assert.Equal([typeof(State_B), typeof(State_A)], GameManager.BackStack);

        GameManager.OpenState<State_A>(resetStack: true);
        Assert.Equal([typeof(State_A)], GameManager.BackStack);
    }

    [Fact]
    public void TheOldStateStaysWhileItHidesAndIsDestroyedAfter()
    {
        var first = GameManager.OpenState<State_A>()!;
        scope.Frames(2);
        var second = GameManager.OpenState<State_B>()!;
        // The new state is current at once, although the old object still exists until its hide
        // has run out.
        Assert.Same(second, GameManager.CurrentState);
        Assert.Same(GameManager.Canvas!.Transform, second.Transform.Parent);

        scope.Frames(20); // 0.33 s: the old one is still leaving
        Assert.False(first.GameObject.IsDestroyed);
        scope.Frames(15); // past the 0.5 s of its hide
        Assert.True(first.GameObject.IsDestroyed);
        Assert.Equal("State_B", second.GameObject.Name);
    }

    [Fact]
    public void BackOfAPopupBelowTheTopClosesItAndReportsTheTopmost()
    {
        GameManager.OpenState<State_A>();
        var lower = GameManager.OpenPopup<Popup_X>()!;
        var top = GameManager.OpenPopup<Popup_Y>()!;
        GameState? reported = null;
        GameManager.OnBackButton += s => reported = s;

        // The popup passed in is closed, wherever it is in the stack. The event then carries the
        // popup now in front, not the one that was closed.
        GameManager.Back(lower);

        Assert.Equal([top], GameManager.Popups);
        Assert.Same(top, reported);
    }

    [Fact]
    public void BackOfTheOnlyStateClosesNothingButStillReportsIt()
    {
        var state = GameManager.OpenState<State_A>()!;
        GameState? reported = null;
        GameManager.OnBackButton += s => reported = s;

        // There is no earlier state to return to, so the state stays open, yet listeners still
        // hear of the request.
        GameManager.Back(state);

        Assert.Same(state, GameManager.CurrentState);
        Assert.Same(state, reported);
    }

    [Fact]
    public void BackOfTheCurrentStateReturnsToThePreviousClass()
    {
        GameManager.OpenState<State_A>();
        var b = GameManager.OpenState<State_B>()!;
        GameManager.Back(b);
        // The back stack holds types rather than objects, so the return is checked by class, not
        // by instance.
        Assert.IsType<State_A>(GameManager.CurrentState);
        Assert.Equal([typeof(State_A)], GameManager.BackStack);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void ClosingPopupsReturnsHowManyAreLeft(bool closeAll, int left)
    {
        // Popup_X is opened twice on purpose: unlike states, popups of one class pile up. Three
        // are open, so closing one leaves 2 and closing all leaves 0.
        GameManager.OpenPopup<Popup_X>();
        GameManager.OpenPopup<Popup_Y>();
        GameManager.OpenPopup<Popup_X>();
        Assert.Equal(left, GameManager.ClosePopup(closeAll));
        Assert.Equal(left, GameManager.Popups.Count);
        // A null popup is answered with false instead of an exception.
        Assert.False(GameManager.ClosePopup((GameState?)null));
    }

    [Fact]
    public void APopupSurvivesOpeningAnotherState()
    {
        GameManager.OpenState<State_A>();
        var popup = GameManager.OpenPopup<Popup_X>()!;
        GameManager.OpenState<State_B>();
        // One second, well past the half second of a hide, so a popup that went away with State_A
        // would be destroyed by now.
        scope.Frames(60);
        Assert.Same(popup, GameManager.CurrentPopup);
        Assert.False(popup.GameObject.IsDestroyed);
    }

    [Fact]
    public void TheBackKeyGoesToTheTopmostPopupThenToTheState()
    {
        GameManager.OpenState<State_A>();
        GameManager.OpenState<State_B>();
        GameManager.OpenPopup<Popup_X>();
        scope.Frames(2);

        scope.PressBack();
        Assert.Empty(GameManager.Popups);
        Assert.IsType<State_B>(GameManager.CurrentState);

        scope.PressBack();
        Assert.IsType<State_A>(GameManager.CurrentState);
    }

    [Fact]
    public void TheBackKeyDoesNothingUnderTheLoadingPopup()
    {
        GameManager.OpenState<State_A>();
        var loading = GameManager.OpenPopup<Popup_Loading>();
        // Popup_Loading overrides Back with an empty body, so the key press ends there and the
        // popup stays open.
        scope.PressBack();
        Assert.Same(loading, GameManager.CurrentPopup);
    }

    [Theory]
    [InlineData("state", "GameManager could not find State_Missing")]
    [InlineData("popup", "game could not find State_Missing")]
    public void AMissingTemplateIsLoggedAndGivesNull(string kind, string message)
    {
        // Kept for comparison: a failed open must not replace the current state. The two kinds log
        // different wording, hence a message per case.
        var before = GameManager.CurrentState;
        var opened = kind == "state" ? GameManager.OpenState<State_Missing>() : GameManager.OpenPopup<State_Missing>();
        Assert.Null(opened);
        Assert.Same(before, GameManager.CurrentState);
        Assert.Contains(message, scope.Log.Texts(LogLevel.Error));
    }

    [Fact]
    public void AThrowingOpenHandlerDoesNotStopTheOthers()
    {
        var heard = 0;
        // The faulty handler is registered first. A plain event call would stop at its exception,
        // so the count of 1 shows that each handler is run on its own and the fault is logged
        // once.
        GameManager.OnOpenState += _ => throw new InvalidOperationException("handler fault (expected by the test)");
        GameManager.OnOpenState += _ => heard++;
        GameManager.OpenState<State_A>();
        Assert.Equal(1, heard);
        Assert.Single(scope.Log.Texts(LogLevel.Exception));
    }

    /// <summary>
    /// No screen fixture exists under this name, which is what makes opening it fail.
    /// </summary>
    private sealed class State_Missing : GameState;
}
