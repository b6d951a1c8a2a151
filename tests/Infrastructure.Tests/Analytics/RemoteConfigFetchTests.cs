/*
 * Follows the remote configuration from the back end into the game: the fetch with its retries,
 * the limited wait after loading, the user properties set after that wait, and reads with the
 * caller's default. FetchAnswers is a queue that supplies the results of successive fetches, and
 * Backend.Remote holds the values themselves. Tests of timing and user properties start the
 * services and run frames, while those about registration and reads only call
 * Analytics.Initialize.
 */
using Engine;

namespace Infrastructure.Tests;

public sealed class RemoteConfigFetchTests : ServicesTestBase
{
    /// <summary>
    /// The last column is what the wait reports, not how the fetch ends. With 4 failures the fifth
    /// attempt succeeds, but the retries take about 4 seconds and the wait gives up after 3, so the
    /// log says False although the configuration still arrives.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "True")]
    [InlineData(2, 3, "True")]
    [InlineData(4, 5, "False")]
    [InlineData(5, 5, "False")]
    public void FailedFetchesAreRetriedOneSecondApartUpToFiveAttempts(int failures, int attempts, string waitReport)
    {
        for (var i = 0; i < failures; i++)
        {
            Backend.FetchAnswers.Enqueue(false);
        }

        // Would be the sixth answer after five failures: it must never be asked for.
        Backend.FetchAnswers.Enqueue(true);
        StartServices(Backend);

        // Five attempts need about 4 seconds, so 8 leave ample time for a sixth to show up if the
        // limit did not hold.
        RunSeconds(8);

        Assert.Equal(attempts, Analytics.remoteConfigTries);
        Assert.Equal(attempts, Backend.FetchTimes.Count);
        // Pairs each fetch time with the next one; up to two frames of delay are allowed on top of
        // the second. With a single attempt there are no pairs and the check passes.
        Assert.All(Backend.FetchTimes.Zip(Backend.FetchTimes.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 1f, 1f + (2 * (float)Frames.Step)));
        // This holds after five failures too, so the flag tells that fetching has ended, not that
        // values were received.
        Assert.True(Analytics.remoteConfigReceived);
        Assert.Contains("[Analytics] Remote config received? " + waitReport, Log.Texts(LogLevel.Info));
        Assert.True(Completed);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void ThePostLoadWaitGivesUpAfterThreeSecondsOfScaledTime(float timeScale)
    {
        StartServices(Backend);
        Time.TimeScale = timeScale;
        int? waitFrame = null;

        RunUntil(() =>
        {
            // Keeps the first frame at which the wait line is seen; later passes leave it
            // unchanged.
            waitFrame ??= Logged("[Analytics] Wait for remote config...") ? Time.FrameCount : null;
            return Logged("[Analytics] Remote config received?");
        });

        var waited = LoggedAt("[Analytics] Remote config received?") - LoggedAt("[Analytics] Wait for remote config...");
        Assert.InRange(waited, 3f, 3f + (2 * timeScale * (float)Frames.Step));
        // The wait is counted in scaled time, so the number of frames changes with the scale: 180
        // at scale 1, 360 at 0.5 and 90 at 2, with up to 3 frames of tolerance.
        Assert.InRange(Time.FrameCount - waitFrame!.Value, 180 / timeScale, (180 / timeScale) + 3);
        Assert.Contains("[Analytics] Remote config received? False", Log.Texts(LogLevel.Info));
        Assert.False(Analytics.remoteConfigReceived);
    }

    [Fact]
    public void AfterTheWaitTheUserPropertiesAreSetInOrder()
    {
        Backend.FetchAnswers.Enqueue(true);
        StartServices(Backend);

        RunUntilCompleted();

        // The whole list is compared, so the order counts, and no variant property may appear when
        // no A/B test is configured.
        Assert.Equal(
            ["SetUserProperty internet=online", "SetUserProperty market=google", "SetUserProperty app_type=standard"],
            Backend.Calls.Where(c => c.StartsWith("SetUserProperty", StringComparison.Ordinal)));
    }

    [Fact]
    public void OfflineTheInternetPropertySaysSo()
    {
        Application.ForceOffline = true;
        Backend.FetchAnswers.Enqueue(true);
        StartServices(Backend);

        RunUntilCompleted();

        Assert.Contains("SetUserProperty internet=offline", Backend.Calls);
    }

    /// <summary>
    /// The property name is the test name with _variant added, so new_shop and B give
    /// new_shop_variant=B. If either text is empty, no such property is set.
    /// </summary>
    [Theory]
    [InlineData("new_shop", "B", "SetUserProperty new_shop_variant=B")]
    [InlineData("new_shop", "", null)]
    [InlineData("", "B", null)]
    public void TheABTestVariantBecomesAUserPropertyWhenBothNamesAreThere(string testName, string variant, string? expected)
    {
        Backend.Remote["ab_test_name"] = testName;
        Backend.Remote["ab_test_variant"] = variant;
        Backend.FetchAnswers.Enqueue(true);
        StartServices(Backend);

        RunUntilCompleted();

        var variantProperties = Backend.Calls.Where(c => c.Contains("_variant=", StringComparison.Ordinal)).ToList();
        Assert.Equal(expected is null ? [] : [expected], variantProperties);
    }

    [Fact]
    public void ASecondBackEndIsIgnoredAndRegistersNothing()
    {
        Analytics.Initialize(Backend);
        Analytics.Initialize(new RecordingAnalytics());
        Analytics.Initialize(null);

        Assert.Same(Backend, Analytics.analytics);
        // Three calls leave one action in each list, so the start-up would not fetch or wait
        // twice.
        Assert.Equal([Analytics.PreloadOrder], Loader.preloadActions.Select(a => a.order));
        Assert.Equal([Analytics.PostloadOrder], Loader.postloadActions.Select(a => a.order));
        // Both back ends have the same type name, so it is the single line, not its text, that
        // shows the second was not accepted.
        Assert.Equal(["[Analytics] Initialized with analytic instance: RecordingAnalytics"], Log.Texts(LogLevel.Info));
    }

    [Fact]
    public void WithoutABackEndNothingIsRegisteredAndReadsGiveTheirDefaults()
    {
        Analytics.Initialize(null);

        Assert.Empty(Loader.preloadActions);
        Assert.Equal(4, Analytics.RemoteConfig.Get("ad_banner_minlevel", 4));
        Assert.Equal("https://x.example", Analytics.RemoteConfig.Get("ad_cross_url", "https://x.example"));
    }

    /// <summary>
    /// Text that is not a number gives the caller's default, just as a missing key does. A null in
    /// the remote column means that the key is not set at all.
    /// </summary>
    [Theory]
    [InlineData("ad_banner_minlevel", "7", 4, 7)]
    [InlineData("ad_banner_minlevel", "seven", 4, 4)]
    [InlineData("fps_critical_threshold", null, 20, 20)]
    public void IntegerReadsComeFromTheBackEndWithTheCallersDefault(string key, string? remote, int defaultValue, int expected)
    {
        if (remote != null)
        {
            Backend.Remote[key] = remote;
        }

        Analytics.Initialize(Backend);

        Assert.Equal(expected, Analytics.RemoteConfig.Get(key, defaultValue));
    }

    [Fact]
    public void AThrowingBackEndIsLoggedAndReadsGiveTheirDefaults()
    {
        Analytics.Initialize(Backend);
        Backend.Broken = true;

        var minLevel = Analytics.RemoteConfig.Get("ad_banner_minlevel", 4);
        var text = Analytics.RemoteConfig.Get("internet_popup_text", "Go online");
        Analytics.Design.NewEvent("netpop_open");

        Assert.Equal((4, "Go online"), (minLevel, text));
        // Each of the three calls logs its own exception, and none of them reaches the caller.
        Assert.Equal(3, Log.Texts(LogLevel.Exception).Count(t => t.StartsWith("[Analytics]", StringComparison.Ordinal)));
    }
}
