/*
 * Runs the whole start-up sequence against stored local copies and a fake cloud serializer, and
 * checks which profile comes out and how long the waits last. A test stores its local copy and
 * subscribes its handlers first, then calls StartServices and RunUntilCompleted, and finally reads
 * Profile, the backend calls or the log. Waits are measured in simulated time from the moments at
 * which log lines were written, at 60 frames a second. The wording of those lines is therefore
 * part of what these tests depend on.
 */
using Engine;

namespace Infrastructure.Tests;

public sealed class ProfileStartupTests : ServicesTestBase
{
    [Fact]
    public void AFirstStartWithNothingStoredCountsTheFirstSession()
    {
        var firstSessions = 0;
        Profile.OnFirstSession += () => firstSessions++;
        Backend.FetchAnswers.Enqueue(true);
        StartServices(Backend);

        RunUntilCompleted();

        // One session is already counted and the level starts at 1, while gems, coins and keys
        // start at zero.
        Assert.Equal((1, 1, 0, 0, 0), (Profile.Sessions, Profile.Level, Profile.Gems, Profile.Coins, Profile.Keys));
        Assert.True(Profile.IsFirstSession);
        Assert.Equal(1, firstSessions);
        Assert.Equal(
            ["LogEvent app_loading_profile time=0", "LogEvent app_loading_completed time=0"],
            Backend.Calls.Where(c => c.StartsWith("LogEvent app_loading", StringComparison.Ordinal)));
        Assert.Contains("[Profile] Loaded player profile. session: 1", Log.Texts(LogLevel.Info));
        Assert.Contains("[Profile] Invoked first session", Log.Texts(LogLevel.Info));
    }

    [Fact]
    public void TheProfileObjectSurvivesSceneChanges()
    {
        StartServices(null);

        RunUntilCompleted();

        var host = GameObject.Find(Profile.ObjectName);
        // A missing object makes the whole expression null, so this assertion covers both the
        // object and its component and lets the next line use host directly.
        Assert.NotNull(host?.GetComponent<Profile.Mono>());
        Assert.True(host.IsPersistent);
    }

    [Fact]
    public void SessionsAreCountedAcrossStartsAndOnlyTheFirstIsAFirstSession()
    {
        var firstSessions = new List<int>();
        Profile.OnFirstSession += () => firstSessions.Add(Profile.Sessions);
        StartServices(null);
        RunUntilCompleted();

        Restart();
        // Subscribed again for the second run, so that a wrongly raised event would add a 2 to the
        // list and fail the last assertion.
        Profile.OnFirstSession += () => firstSessions.Add(Profile.Sessions);
        StartServices(null);
        RunUntilCompleted();

        Assert.Equal(2, Profile.Sessions);
        Assert.False(Profile.IsFirstSession);
        Assert.Equal([1], firstSessions);
    }

    [Fact]
    public void AThrowingFirstSessionHandlerIsLoggedAndTheNextStillRuns()
    {
        var ran = false;
        Profile.OnFirstSession += () => throw new InvalidOperationException("broken first-session handler");
        Profile.OnFirstSession += () => ran = true;
        StartServices(null);

        RunUntilCompleted();

        Assert.True(ran);
        // The exception must show up in the log exactly once, and the handler subscribed after the
        // throwing one must still have run.
        Assert.Single(Log.Texts(LogLevel.Exception), t => t.Contains("broken first-session handler", StringComparison.Ordinal));
    }

    /// <summary>
    /// The local copy has 7 sessions. A cloud copy with 7 wins the tie and ends as (8, 222), one
    /// with 8 ends as (9, 222), and one with 6 loses, leaving the local (8, 111). The rows without
    /// a session count feed raw text that is empty, null, cut short or of the wrong shape, and all
    /// of them keep the local copy.
    /// </summary>
    [Theory]
    [InlineData(7, null, true)]
    [InlineData(8, null, true)]
    [InlineData(6, null, false)]
    [InlineData(null, "", false)]
    [InlineData(null, "null", false)]
    [InlineData(null, "{\"sessions\": {\"k\": 1", false)]
    [InlineData(null, "[1, 2]", false)]
    public void TheCloudCopyIsTakenWhenItHasSeenAtLeastAsManySessions(int? cloudSessions, string? cloudText, bool taken)
    {
        StoreLocalCopy(new Profile.Database { sessions = 7, gems = 111 });
        var serializer = new FakeSerializer
        {
            CloudText = cloudSessions is { } sessions
                ? ProfileJson.Write(new Profile.Database { sessions = sessions, gems = 222 }, typeof(Profile.Database))
                : cloudText!,
        };
        StartServices(null, serializer);

        RunUntilCompleted();

        // Whichever copy is kept, this start counts one more session on it.
        Assert.Equal(taken ? (cloudSessions!.Value + 1, 222) : (8, 111), (Profile.Sessions, Profile.Gems));
        // The cloud is asked once per start, even when its answer is unusable.
        Assert.Equal(1, serializer.Loads);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{broken")]
    public void AnEmptyOrUnreadableCloudCopyDoesNotHoldTheStartUp(string cloud)
    {
        StoreLocalCopy(new Profile.Database { sessions = 3 });
        StartServices(null, new FakeSerializer { CloudText = cloud });

        RunUntilCompleted();

        // A bad answer still counts as an answer, so start-up goes on at once instead of using up
        // the load timeout.
        Assert.InRange(CompletedAt, 0f, 0.2f);
        // Empty text is treated as nothing stored and logs no error; only text that fails to parse
        // does.
        Assert.Equal(cloud.Length > 0, Log.Texts(LogLevel.Error).Any(t => t.StartsWith("[Profile] Can't read the profile from serializer", StringComparison.Ordinal)));
    }

    /// <summary>
    /// An answer after 120 frames ends the wait at 2 seconds. With no answer the limit is 5 seconds
    /// when a session is stored, even just one, and 15 seconds when there is none.
    /// </summary>
    [Theory]
    [InlineData(120, 7, 2f)]
    [InlineData(null, 7, 5f)]
    [InlineData(null, 1, 5f)]
    [InlineData(null, 0, 15f)]
    public void TheCloudLoadIsAwaitedFiveSecondsOrFifteenOnAFirstSession(int? answerAfterFrames, int storedSessions, float expectedWait)
    {
        // With zero sessions no local copy is written at all, which is what makes the run a first
        // session.
        if (storedSessions > 0)
        {
            StoreLocalCopy(new Profile.Database { sessions = storedSessions });
        }

        StartServices(null, new FakeSerializer { LoadAfterFrames = answerAfterFrames });

        RunUntilCompleted();

        // Taken as the distance between two log lines, so time spent before the load step does not
        // count. The 0.15 seconds of slack below leave room for a few frames between steps.
        var waited = LoggedAt("[Profile] Loaded player profile.") - LoggedAt("[Profile] Loading player profile");
        Assert.InRange(waited, expectedWait, expectedWait + 0.15f);
    }

    [Fact]
    public void ALateCloudCopyStillReplacesTheProfileWhenItHasEnoughSessions()
    {
        StoreLocalCopy(new Profile.Database { sessions = 7, gems = 111 });
        var serializer = new FakeSerializer
        {
            LoadAfterFrames = 600,
            CloudText = ProfileJson.Write(new Profile.Database { sessions = 9, gems = 222 }, typeof(Profile.Database)),
        };
        StartServices(null, serializer);
        RunUntilCompleted();
        var atCompletion = (Profile.Sessions, Profile.Gems);

        // About 5 seconds have passed at completion, so 6 more carry the run beyond the answer at
        // 10 seconds.
        RunSeconds(6);

        Assert.Equal((8, 111), atCompletion);
        // The cloud's 9 sessions beat the 8 now counted locally. The late copy is taken as it is,
        // without adding a session, so the result is 9 and not 10.
        Assert.Equal((9, 222), (Profile.Sessions, Profile.Gems));
    }

    /// <summary>
    /// Zero frames means no wait, 90 frames are 1.5 seconds, and a sign-in that never answers is
    /// given up after 60 seconds, after which the load starts anyway.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(90, 1.5f)]
    [InlineData(null, 60f)]
    public void TheStartUpSignInIsAwaitedAtMostSixtySeconds(int? answerAfterFrames, float expectedWait)
    {
        var serializer = new FakeSerializer { SignInAfterFrames = answerAfterFrames };
        StartServices(Backend, serializer);

        RunUntilCompleted();

        // With nothing else in the way the load begins as soon as the sign-in step ends.
        Assert.InRange(LoggedAt("[Profile] Loading player profile"), expectedWait, expectedWait + 0.15f);
        Assert.Equal(1, serializer.SignIns);
        Assert.Single(Backend.Calls, "LogEvent app_loading_signin time=0");
    }

    [Theory]
    [InlineData(true, new[] { Profile.SignInOrder, Profile.LoadOrder, Profile.CompletedOrder })]
    [InlineData(false, new[] { Profile.LoadOrder, Profile.CompletedOrder })]
    public void TheStartUpHookRegistersSignInOnlyWhenAutomatic(bool autoSignin, int[] orders)
    {
        // Has to be set before the hook runs, because the hook decides at that moment whether to
        // register the sign-in step.
        Profile.AutoSignin = autoSignin;

        Profile.OnInitialize();

        Assert.Equal(orders, Loader.postloadActions.Select(a => a.order));
    }

    [Fact]
    public void WithoutASerializerTheStartUpDoesNotSignIn()
    {
        StartServices(Backend);

        RunUntilCompleted();

        // With no serializer the sign-in step reports no event and the load step does not announce
        // a cloud load, yet start-up still completes.
        Assert.DoesNotContain(Backend.Calls, c => c.Contains("app_loading_signin", StringComparison.Ordinal));
        Assert.DoesNotContain("[Profile] Loading profile from serializer...", Log.Texts(LogLevel.Info));
    }
}
