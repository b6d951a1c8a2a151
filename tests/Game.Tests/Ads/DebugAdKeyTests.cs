#if DEBUG
using Engine;
using GameTests.Support;
using Infrastructure;
using Infrastructure.Tests;
using Lumex;

namespace GameTests.Advertising;

/// <summary>The temporary F9 key of debug builds on the home screen; goes when the result screens offer ads.</summary>
public sealed class DebugAdKeyTests : GameTestBase
{
    [Theory]
    [InlineData(FakeAdProvider.Answer.Rewarded, "Test ad: rewarded")]
    [InlineData(FakeAdProvider.Answer.NotRewarded, "Test ad: no reward")]
    public void F9_on_the_home_screen_tries_a_rewarded_ad_and_shows_the_answer(FakeAdProvider.Answer outcome, string shown)
    {
        var network = new FakeAdProvider { Outcome = outcome };
        Ad.Initialize(network);
        var keys = new VirtualInput();
        Input.Source = keys;
        GameManager.OpenState<State_Main>();
        Host.RunFrames(2);

        keys.Press(Engine.Key.F9);
        Host.RunFrame();
        keys.Release(Engine.Key.F9);
        Host.RunFrame();

        Assert.Equal(["ShowRewarded win-claim"], network.Shows);
        var box = Assert.IsType<Popup_Confirm>(Assert.Single(GameManager.Popups));
        Assert.Equal(shown, box.descLabel!.text);
    }
}
#endif
