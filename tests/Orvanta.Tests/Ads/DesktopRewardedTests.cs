/*
 * Runs rewarded shows end to end on the desktop SDK, with no fake in between. Its answers take a
 * varying number of frames, so the tests wait for a condition, such as a loaded ad or a filled
 * answer list, before the next step.
 */
using DesktopSdk;
using Engine;
using Lumex;
using Orvanta;
using OrvantaTests.Support;

namespace OrvantaTests.Ads;

/// <summary>The game's rewarded ad from the wrapper down through the service, the provider and the bridge to the real desktop SDK, and back.</summary>
public sealed class DesktopRewardedTests : BridgeTestBase
{
    private readonly List<bool> answers = [];

    public DesktopRewardedTests()
    {
        // The popup stacks are static and outlive a test, so they are emptied before each launch.
        GameManager.ResetStacks();
        Infrastructure.Profile.Level = 10;
    }

    [Fact]
    public void AWatchedAdAnswersTrue()
    {
        LaunchWithSdk(adProvider: true);
        RunUntil(() => Provider.IsLoaded(Infrastructure.Ad.Type.Rewarded));

        RewardedAds.ShowRewarded(GameConfig.TintaraAdPlaces.winClaim, answers.Add);
        RunUntil(() => answers.Count > 0);

        Assert.Equal([true], answers);
        Assert.Null(GameManager.CurrentPopup);
        Assert.True(Logged("[Nimbra] [Analytics] LogEvent ad_showed"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(6, true)]
    public void OnScreenTheRewardIsEarnedOnlyWhenTheCountdownHasRunOut(int seconds, bool rewarded)
    {
        LaunchWithSdk(adProvider: true);
        // Set after the launch, since a headless launch puts the instant presenter in place, and
        // an instant ad has no close button to press.
        SdkSettings.AdPresenter = new OverlayAdPresenter(Host.MainContext);
        RunUntil(() => Provider.IsLoaded(Infrastructure.Ad.Type.Rewarded));

        RewardedAds.ShowRewarded(GameConfig.TintaraAdPlaces.winClaim, answers.Add);
        RunUntil(() => GameObject.Find(DemoAd.ObjectName) != null);
        // At 60 frames a second this closes the ad after 60 or 360 frames; the countdown ends
        // between the two, so only the later close earns the reward.
        Host.RunFrames(seconds * 60);
        GameObject.Find(DemoAd.ObjectName)!.GetComponent<DemoAd>()!.CloseButton!.onClick.Invoke();
        RunUntil(() => answers.Count > 0);

        Assert.Equal([rewarded], answers);
    }

    [Fact]
    public void AHeadlessLaunchKeepsTheInstantAds()
    {
        LaunchWithSdk();

        Assert.IsType<InstantAdPresenter>(SdkSettings.AdPresenter);
    }

    [Fact]
    public void WithNoFillThePlayerIsToldAndTheAnswerIsNoOnceTheBoxIsClosed()
    {
        // Must be set before the launch, because the provider asks for its first ads soon after it
        // starts.
        SdkSettings.AdFill = AdFillMode.Never;
        LaunchWithSdk(adProvider: true);
        RunUntil(() => Logged("[Nimbra] OnAdFailedToLoad : rewarded"));

        RewardedAds.ShowRewarded(GameConfig.TintaraAdPlaces.winClaim, answers.Add);
        RunUntil(() => GameManager.CurrentPopup is Popup_Confirm);

        var box = (Popup_Confirm)GameManager.CurrentPopup!;
        Assert.StartsWith(RewardedAds.NoAdText, box.descLabel!.text, StringComparison.Ordinal);
        // The player has been told, but the caller's answer is held back until the box is closed.
        Assert.Empty(answers);
        Assert.True(Logged("[Nimbra] OnAdFailedToShow : "));

        box.okButton!.onClick.Invoke();
        Assert.Equal([false], answers);
    }

    /// <summary>
    /// Looked up on each use, since the object exists only after a launch with adProvider set;
    /// before that it throws.
    /// </summary>
    private static AdProvider Provider =>
        GameObject.Find(AdProvider.ObjectName)?.GetComponent<AdProvider>() ?? throw new InvalidOperationException("No provider.");
}
