/*
 * Checks what RewardedAds.ShowRewarded tells the caller and the player when an ad is shown, is
 * unavailable, is never requested or has no place. The fake network's Outcome decides how a
 * request ends, and the answers list collects what the callback receives. A shown ad answers at
 * once, while a missing one first opens a message box and answers false only when that box closes.
 */
using Engine;
using Zan.Tests.Support;
using Infrastructure;
using Lumex;

namespace Zan.Tests.Advertising;

public sealed class RewardedWrapperTests : GameTestBase
{
    private readonly FakeAdProvider network = new();
    private readonly List<bool> answers = [];

    /// <summary>
    /// High enough for the ad to be requested, except where a test raises the minimum level.
    /// </summary>
    public RewardedWrapperTests() => Profile.Level = 10;

    private static Ad.Place WinClaim => GameConfig.TintaraAdPlaces.winClaim;

    [Theory]
    [InlineData(FakeAdProvider.Answer.Rewarded, true)]
    [InlineData(FakeAdProvider.Answer.NotRewarded, false)]
    public void A_shown_ad_answers_whether_the_reward_was_earned_without_a_message(FakeAdProvider.Answer outcome, bool rewarded)
    {
        Ad.Initialize(network);
        network.Outcome = outcome;

        RewardedAds.ShowRewarded(WinClaim, answers.Add);

        Assert.Equal([rewarded], answers);
        Assert.Equal(["ShowRewarded win-claim"], network.Shows);
        Assert.Empty(GameManager.Popups);
    }

    [Theory]
    [InlineData(false, "There's no AD available right now!")]
    [InlineData(true, "There's no AD available right now!\n\nPlease check your internet and try again.")]
    public void With_no_ad_the_player_is_told_and_the_answer_no_comes_once_the_box_is_closed(bool offline, string message)
    {
        Ad.Initialize(network);
        network.Outcome = FakeAdProvider.Answer.NoAd;
        // Only the advice to check the internet depends on this switch; the answer is false either
        // way.
        Application.ForceOffline = offline;

        RewardedAds.ShowRewarded(WinClaim, answers.Add);
        Host.RunFrames(2);

        var box = Assert.IsType<Popup_Confirm>(Assert.Single(GameManager.Popups));
        Assert.Equal(message, box.descLabel!.text);
        Assert.True(box.okButton!.GameObject.ActiveSelf);
        Assert.False(box.cancelButton!.GameObject.ActiveSelf);
        // The caller is kept waiting while the box is open, so the game does not go on behind the
        // message.
        Assert.Empty(answers);

        box.okButton.onClick.Invoke();

        Assert.Equal([false], answers);
        Assert.Empty(GameManager.Popups);
    }

    [Theory]
    [InlineData("no provider")]
    [InlineData("below the minimum level")]
    public void An_ad_that_is_never_asked_for_is_also_explained(string why)
    {
        if (why == "below the minimum level")
        {
            Ad.Initialize(network);
            // A minimum equal to the player's level already blocks the ad: with both at 10 nothing
            // is requested, so the level has to exceed the minimum.
            Infrastructure.Config.AdPlaces.rewardedMinLevel = Profile.Level;
        }

        RewardedAds.ShowRewarded(WinClaim, answers.Add);

        Assert.Empty(network.Shows);
        var box = Assert.IsType<Popup_Confirm>(Assert.Single(GameManager.Popups));
        Assert.Equal("There's no AD available right now!", box.descLabel!.text);
        // Leaving through Back must answer just as the OK button does, or the caller would wait
        // forever.
        box.Back();
        Assert.Equal([false], answers);
    }

    [Fact]
    public void Without_a_place_the_answer_is_no_at_once()
    {
        Ad.Initialize(network);

        RewardedAds.ShowRewarded(null, answers.Add);
        // With neither place nor callback the call must simply return; the single false below
        // comes from the call before it.
        RewardedAds.ShowRewarded(null, null);

        Assert.Equal([false], answers);
        Assert.Empty(network.Shows);
        Assert.Empty(GameManager.Popups);
    }
}
