using Engine;
using Zan.Tests.Playing;
using Lumex;

namespace Zan.Tests.InputLayer;

/// <summary>The whole game played from the keyboard and pad alone: start, pause and resume, back.</summary>
public sealed class KeyboardPlayTests : IDisposable
{
    private readonly PlayingSession session = new();

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_start_key_starts_the_level_and_the_pause_key_pauses_and_resumes_it()
    {
        // The loading screen covers the home screen until start-up is over and three seconds have passed.
        Assert.True(session.RunUntil(() => GameManager.CurrentState is State_Main && Popup_Loading.instance == null && Playground.player is { State: Player.StateMode.Ready }, 6000), "the home screen opens");
        session.RunFrames(30);

        Tap(Engine.Key.Enter);
        Assert.IsType<State_Playing>(GameManager.CurrentState);
        session.RunFrames(60);
        Assert.Equal(Player.StateMode.Moving, Playground.player!.State);

        Tap(Engine.Key.P);
        Assert.IsType<Popup_Pause>(GameManager.CurrentPopup);
        Assert.Equal(0f, Time.TimeScale);

        Tap(Engine.Key.P);
        session.RunFrames(60);
        Assert.Null(GameManager.CurrentPopup);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_pads_start_button_pauses_and_its_east_button_is_the_back_key()
    {
        // The loading screen covers the home screen until start-up is over and three seconds have passed.
        Assert.True(session.RunUntil(() => GameManager.CurrentState is State_Main && Popup_Loading.instance == null && Playground.player is { State: Player.StateMode.Ready }, 6000), "the home screen opens");
        session.RunFrames(30);

        Tap(GamepadButton.A);
        Assert.IsType<State_Playing>(GameManager.CurrentState);
        session.RunFrames(60);

        Tap(GamepadButton.Start);
        Assert.IsType<Popup_Pause>(GameManager.CurrentPopup);

        Tap(GamepadButton.B);
        session.RunFrames(60);
        Assert.Null(GameManager.CurrentPopup);
        Assert.Equal(1f, Time.TimeScale);
        Assert.IsType<State_Playing>(GameManager.CurrentState);
    }

    private void Tap(Engine.Key key)
    {
        session.Pointer.Press(key);
        session.RunFrames(2);
        session.Pointer.Release(key);
        session.RunFrames(2);
    }

    private void Tap(GamepadButton button)
    {
        session.Pointer.Press(button);
        session.RunFrames(2);
        session.Pointer.Release(button);
        session.RunFrames(2);
    }
}
