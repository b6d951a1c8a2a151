using Zan.Tests.Playing;
using Lumex;

namespace Zan.Tests.Home;

/// <summary>The shipped home screen under the pointer: its buttons take their presses, the rest of the screen starts the level.</summary>
public sealed class HomeTouchTests : IDisposable
{
    private readonly PlayingSession session = new();

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_press_on_an_upgrade_button_stays_home_and_a_press_on_the_road_starts_the_level()
    {
        // The loading screen covers the home screen until start-up is over and three seconds have passed.
        Assert.True(session.RunUntil(() => GameManager.CurrentState is State_Main && Popup_Loading.instance == null, 600), "the home screen opens");
        session.RunFrames(90);
        var home = (State_Main)GameManager.CurrentState!;

        // The shoot-power button, bottom left of the 540 x 960 window.
        session.Pointer.PointerDown(95f, 860f);
        session.RunFrames(2);
        Assert.Equal(Engine.UI.SelectionState.Pressed, home.upgradeButtons[0].button!.State);
        session.Pointer.PointerUp(95f, 860f);
        session.RunFrames(2);
        Assert.Same(home, GameManager.CurrentState);
        GameManager.ClosePopup(closeAll: true);
        session.RunFrames(60);

        session.Pointer.PointerDown(270f, 520f);
        session.RunFrames(2);

        Assert.IsType<State_Playing>(GameManager.CurrentState);
    }
}
