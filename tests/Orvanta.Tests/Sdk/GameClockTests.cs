/*
 * Pins down when the SDK's work runs, both on the game's frame clock and on a thread of its own.
 * On the frame clock, delays are counted in frames, so a run with a given seed can be repeated
 * message for message. The shutdown tests check that queued work is finished early, or named when
 * it cannot finish within the limit. RunAndRecord needs no host: it ends the runtime's frames by
 * hand and lets a RecordingReceiver note what arrives.
 */
using DesktopSdk;
using Engine;
using Infrastructure;
using OrvantaTests.Support;

namespace OrvantaTests.Sdk;

public sealed class GameClockTests : BridgeTestBase
{
    [Fact]
    public void OnTheFixedClockStartUpFinishesWithinTheSdksDelaysWithoutWaitingForTheMachine()
    {
        File.WriteAllText(Path.Combine(DataPath, "remote-config.json"), """{ "ad_banner_minlevel": 9 }""");

        LaunchWithServices(gameClock: true, seed: 5);
        // A fixed number of frames without naps, one second of game time, so nothing here may
        // depend on how fast the machine is.
        Host.RunFrames(60);

        Assert.True(Logged("[Profile] Loaded player profile. session: 1"));
        Assert.True(Logged("[Analytics] Remote config received? True"));
        Assert.True(Logged("[Nimbra] OnAdLoaded : rewarded"));
    }

    [Fact]
    public void TheSameSeedGivesTheSameAnswersAtTheSameFrames()
    {
        Assert.Equal(RunAndRecord(seed: 5), RunAndRecord(seed: 5));
        // Without this check the equality above would also hold if the seed were ignored.
        Assert.NotEqual(RunAndRecord(seed: 5), RunAndRecord(seed: 6));
    }

    [Fact]
    public void DelayedWorkRunsAtTheFrameItIsDueInTheOrderItWasPosted()
    {
        var work = new GameClockWork();
        var ran = new List<string>();
        work.PostDelayed(TimeSpan.FromSeconds(0.2), "late", () => ran.Add("late"));
        work.Post("now", () => ran.Add("now"));
        work.PostDelayed(TimeSpan.FromSeconds(0.2), "late too", () => ran.Add("late too"));

        var frames = 0;
        // The cap turns lost work into a failed assertion instead of an endless loop.
        while (ran.Count < 3 && frames < 100)
        {
            work.Advance(1.0 / 60.0);
            frames++;
            if (frames == 1)
            {
                Assert.Equal(["now"], ran);
            }
        }

        // 0.2 seconds at 60 frames a second is 12 frames; the two pieces due together keep the
        // order they were posted in.
        Assert.Equal(12, frames);
        Assert.Equal(["now", "late", "late too"], ran);
    }

    [Fact]
    public void TheCloudSaveMadeAtQuitLandsWhenTheSdkIsDrainedAtShutdown()
    {
        LaunchWithServices(gameClock: true);
        Host.RunFrames(60);
        Profile.Level = 12;

        Host.Quit();
        var cloudFile = Path.Combine(CloudPath, Orvanta.PlayServicesAdapter.Filename);
        // Quitting only queues the save, and no frame follows to carry it out; the drain in
        // Shutdown does.
        Assert.False(File.Exists(cloudFile));
        Assert.True(Sdk!.Shutdown(SdkRuntime.ShutdownLimit));

        Assert.Contains("12", File.ReadAllText(cloudFile), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(CloudPath, "*.tmp"));
        Assert.True(Logged("[Nimbra] OnSaveResult : true"));
    }

    [Fact]
    public void WorkThatCannotFinishInTimeIsNamedAndTheRestIsDropped()
    {
        var thread = new SdkThread();
        using var release = new ManualResetEventSlim();
        var ranLater = false;
        thread.Post("save stuck", () => release.Wait());
        thread.PostDelayed(TimeSpan.FromHours(1), "load later", () => ranLater = true);

        // The first piece blocks the thread past the 50 ms limit, so Drain returns both names: the
        // one still running and the one never started.
        var left = thread.Drain(TimeSpan.FromMilliseconds(50));
        // Only now may the blocked piece end; released earlier, it would finish within the limit.
        release.Set();

        Assert.Equal(["save stuck", "load later"], left);
        Assert.False(ranLater);
    }

    [Fact]
    public void AtShutdownDelayedWorkRunsAtOnce()
    {
        var thread = new SdkThread();
        var ran = 0;
        thread.PostDelayed(TimeSpan.FromHours(1), "a", () => Interlocked.Increment(ref ran));
        // Posts more work during the drain. The count of 2 is made of "a" and "c", so work added
        // that late has to run as well.
        thread.PostDelayed(TimeSpan.FromHours(2), "b", () => thread.Post("c", () => Interlocked.Increment(ref ran)));

        var left = thread.Drain(TimeSpan.FromSeconds(10));

        Assert.Empty(left);
        Assert.Equal(2, ran);
    }

    /// <summary>An ad loaded and shown on the fixed clock: every message with the frame it arrived at.</summary>
    private static List<string> RunAndRecord(int seed)
    {
        var runtime = new SdkRuntime(1.0 / 60.0, seed);
        var receiver = new RecordingReceiver();
        var sdk = runtime.Create(receiver);
        sdk.Ad!.Load(Orvanta.Orvanta.AdType.Rewarded);
        // The receiver's own counter drives the loop, so each message is stamped with the frame
        // being ended: 0 to 59 for the load, 60 to 119 for the show.
        for (receiver.Frame = 0; receiver.Frame < 60; receiver.Frame++)
        {
            runtime.EndFrame();
        }

        sdk.Ad.Show(Orvanta.Orvanta.AdType.Rewarded, "claim");
        for (; receiver.Frame < 120; receiver.Frame++)
        {
            runtime.EndFrame();
        }

        runtime.Shutdown(TimeSpan.Zero);
        return [.. receiver.Lines.Where(l => !l.Contains("OnLogReceived", StringComparison.Ordinal))];
    }
}
