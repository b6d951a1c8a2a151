/*
 * Checks what the Analytics operations send, by comparing the calls that the recording back end
 * wrote down, in full and in order. The constructor initializes Analytics directly, without the
 * start-up, so the list begins empty and holds only what a test sends. Tests that need another
 * state set it first: Restart begins a new run, ForceOffline simulates a lost connection and
 * Forget drops the back end.
 */
using Engine;

namespace Infrastructure.Tests;

public sealed class AnalyticsEventTests : ServicesTestBase
{
    public AnalyticsEventTests() => Analytics.Initialize(Backend);

    [Fact]
    public void AUniqueEventIsSentOncePerRunAndAgainAfterARestart()
    {
        Analytics.Design.NewUniqueEvent("app_loading_profile");
        Analytics.Design.NewUniqueEvent("app_loading_profile");
        // Copied before Restart, because afterwards the recorded list is expected to hold only the
        // event of the second run. The new run also needs Analytics to be initialized again before
        // it can send.
        var firstRun = Backend.Calls.ToList();

        Restart();
        Analytics.Initialize(Backend);
        Analytics.Design.NewUniqueEvent("app_loading_profile");

        Assert.Equal(["LogEvent app_loading_profile time=0"], firstRun);
        Assert.Equal(["LogEvent app_loading_profile time=0"], Backend.Calls);
    }

    [Fact]
    public void AUniqueEventCarriesTheGameTimeInWholeSeconds()
    {
        RunSeconds(7.4);

        Analytics.Design.NewUniqueEvent("app_loading_open");

        Assert.Equal(["LogEvent app_loading_open time=7"], Backend.Calls);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 while 3.5 gives 4. Rounding halves up would
    /// turn the 2.5 case into 3, and cutting off the fraction would turn 3.51 into 3.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(2.4f, "2")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(3.51f, "4")]
    public void EventTimesRoundHalvesToTheEvenNeighbour(float seconds, string expected) =>
        Assert.Equal(expected, Analytics.Design.TimeText(seconds));

    /// <summary>
    /// An odd number of arguments rejects the whole event, not just the key left without a value:
    /// "id", "promo1", "duration" sends nothing and logs one error. No arguments count as even, so
    /// the event goes out with an empty set.
    /// </summary>
    [Theory]
    [InlineData(new[] { "id", "promo1", "duration", "12" }, "LogEvent download_completed {id=promo1, duration=12}")]
    [InlineData(new string[0], "LogEvent download_completed {}")]
    [InlineData(new[] { "id" }, null)]
    [InlineData(new[] { "id", "promo1", "duration" }, null)]
    public void PairEventsNeedAnEvenNumberOfArguments(string[] args, string? expected)
    {
        Analytics.Design.NewEvent("download_completed", args);

        Assert.Equal(expected is null ? [] : [expected], Backend.Calls);
        Assert.Equal(expected is null ? ["Params must contain pair of Key, Value!"] : [], Log.Texts(LogLevel.Error));
    }

    [Fact]
    public void PlainAndOneParameterEventsReachTheBackEnd()
    {
        Analytics.Design.NewEvent("netpop_open");
        // A single key and value is recorded as value=58, without the braces that the array form
        // gets, so the two forms reach the back end differently.
        Analytics.Design.NewEvent("fps_average", "value", "58");

        Assert.Equal(["LogEvent netpop_open", "LogEvent fps_average value=58"], Backend.Calls);
    }

    [Fact]
    public void LevelModesReachTheBackEndInLowerCase()
    {
        // With no mode given, the level is reported as campaign. A given mode is only lowered in
        // case, so "CAMPAIGN" ends up under the same name.
        Analytics.Level.Start(3);
        Analytics.Level.Start("Challenge", 4);
        Analytics.Level.End(3, winner: true);
        Analytics.Level.End("CAMPAIGN", 5, winner: false);

        Assert.Equal(["LevelStart campaign 3", "LevelStart challenge 4", "LevelEnd campaign 3 True", "LevelEnd campaign 5 False"], Backend.Calls);
    }

    [Fact]
    public void CrossPromotionIdsLoseTheirSpacesAndCapitals()
    {
        // Inner spaces go as well as outer ones, so trimming alone would not be enough: " Hop Ball
        // " becomes hopball.
        Analytics.Ad.Cross.Show("Color Road 3D");
        Analytics.Ad.Cross.Clicked(" Hop Ball ");

        Assert.Equal(["LogEvent ad_cross_show id=colorroad3d", "LogEvent ad_cross_click id=hopball"], Backend.Calls);
    }

    [Fact]
    public void AMissingCrossPromotionNameIsLoggedAndSendsNothing()
    {
        // The failure is caught and logged under the event's name instead of being thrown at the
        // caller.
        Analytics.Ad.Cross.Show(null!);

        Assert.Empty(Backend.Calls);
        Assert.Single(Log.Texts(LogLevel.Exception), t => t.StartsWith("[Analytics] LogEvent ad_cross_show", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AdReportsAreSentOnlyOnlineWhileDesignEventsAlwaysAre(bool offline)
    {
        Application.ForceOffline = offline;

        var winClaim = new Ad.Place(Ad.Type.Rewarded, "win-claim");
        // Reports accept either a whole place or its type and name separately; both are recorded
        // as the type followed by the name.
        Analytics.Ad.Request(winClaim);
        Analytics.Ad.Succeed(winClaim);
        Analytics.Ad.Failed(Ad.Type.Interstitial, "level-end", "no fill");
        Analytics.Design.NewEvent("netpop_open");

        string[] adReports = ["AdShowRequest Rewarded win-claim", "AdShowSucceed Rewarded win-claim", "AdShowFailed Interstitial level-end no fill"];
        Assert.Equal([.. offline ? [] : adReports, "LogEvent netpop_open"], Backend.Calls);
    }

    [Fact]
    public void CurrencyFlowsReachTheirOwnSlots()
    {
        // The first two arguments are both texts, so swapping them would still compile; the exact
        // lines below hold them to their order.
        Analytics.Resources.Earn("ad_win-claim", "gems", 5);
        Analytics.Resources.Spend("shop_upgrade", "coins", 40);

        Assert.Equal(["EarnReource ad_win-claim gems 5", "SpendReource shop_upgrade coins 40"], Backend.Calls);
    }

    [Fact]
    public void WithoutABackEndEveryOperationIsSilent()
    {
        // Undoes the constructor's Initialize. That call has already written an info line, so the
        // log is cleared too, or the check for an empty log would fail.
        Analytics.Forget();
        Log.Lines.Clear();

        Analytics.Design.NewUniqueEvent("app_loading_open");
        Analytics.Design.NewEvent("netpop_open", "a", "1");
        Analytics.Level.Start(1);
        Analytics.Resources.Earn("x", "gems", 1);
        Analytics.Ad.Request(Ad.Type.Interstitial, "p");
        Analytics.Ad.Cross.Show("p");

        Assert.Empty(Backend.Calls);
        Assert.Empty(Log.Lines);
    }
}
