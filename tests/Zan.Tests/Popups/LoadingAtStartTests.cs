using Engine;
using Lumex;
using Zan.Tests.Playing;

namespace Zan.Tests.Popups;

/// <summary>The loading screen over a real launch: up before the home screen, gone no sooner than three seconds in.</summary>
public sealed class LoadingAtStartTests : IDisposable
{
    private readonly PlayingSession session = new();

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_loading_screen_covers_start_up_and_closes_three_seconds_after_launch_over_the_home_screen()
    {
        session.RunFrames(1);
        Assert.IsType<Popup_Loading>(GameManager.CurrentPopup);

        Assert.True(session.RunUntil(() => Popup_Loading.instance == null, 600), "the loading screen closes");

        Assert.InRange(Time.TimeSinceStart, Loading.MinimumSeconds, Loading.MinimumSeconds + 0.2f);
        Assert.IsType<State_Main>(GameManager.CurrentState);
    }
}
