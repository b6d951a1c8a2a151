/*
 * Follows answers from the desktop SDK, which works on its own thread, through the bridge to the
 * main thread, and checks the consent, rating and sharing calls. Most results show up only while
 * frames run, so the tests make a call and then use RunUntil. Consent is answered within the call
 * itself. Sharing is checked by its files, so that test watches the shared folder.
 */
using System.Collections.Concurrent;
using DesktopSdk;
using Engine;
using OrvantaTests.Support;
using static Orvanta.Orvanta;

namespace OrvantaTests.Sdk;

public sealed class SdkServicesTests : BridgeTestBase
{
    [Fact]
    public void AnswersArriveOnTheSdksThreadAndAreRaisedOnTheMainThread()
    {
        LaunchWithSdk();
        var main = Environment.CurrentManagedThreadId;
        // Stands for "not raised yet" and is what the wait below looks at.
        var raisedOn = -1;
        Events.OnAdLoaded = _ => raisedOn = Environment.CurrentManagedThreadId;

        AdCalls.LoadRewarded();
        RunUntil(() => raisedOn != -1);

        Assert.Equal(main, raisedOn);
        // This line is logged as the message arrives, so its thread is the SDK's, while the slot
        // above ran on the main thread.
        var arrival = Log.Lines.Single(l => l.Entry.Text == "[Nimbra] OnAdLoaded : rewarded");
        Assert.NotEqual(main, arrival.Entry.ThreadId);
    }

    [Fact]
    public void TheSdksLogLinesComeBackThroughTheBridge()
    {
        var received = new ConcurrentQueue<(string Line, Color Color)>();
        // Set before the launch, because the "started" line is written during it.
        Orvanta.Orvanta.AddLog = (line, color) => received.Enqueue((line, color));
        // With no ad ever filled, the load is sure to fail and produce the warning line awaited
        // below.
        SdkSettings.AdFill = AdFillMode.Never;

        LaunchWithSdk();
        AdCalls.LoadInterstitial();
        RunUntil(() => received.Any(r => r.Line.StartsWith("W/Nimbra: interstitial failed to load", StringComparison.Ordinal)));

        var started = received.First(r => r.Line.StartsWith("I/Nimbra: desktop SDK started", StringComparison.Ordinal));
        Assert.Equal(logInfoColor, started.Color);
        Assert.Equal(logWarningColor, received.First(r => r.Line[0] == 'W').Color);
    }

    [Fact]
    public void ConsentAndPoliciesAnswerAtOnce()
    {
        LaunchWithSdk();
        Assert.Equal("NotRequired", UtilsCalls.IsConsentRequired());

        // Changed after the launch, and the next call already sees it: the answer is not fixed at
        // start-up.
        SdkSettings.ConsentRequired = true;
        UtilsCalls.SetPolicies(16, true, false);

        Assert.Equal("Required", UtilsCalls.IsConsentRequired());
        Assert.Empty(Log.Texts(LogLevel.Exception));
    }

    [Fact]
    public void TheRatingDialogAnswersNotRated()
    {
        LaunchWithSdk();
        // Null until the answer comes, so the final false is a real answer and not a starting
        // value.
        bool? rated = null;
        Events.OnRateAppResult = r => rated = r;

        UtilsCalls.ShowRateus();
        RunUntil(() => rated is not null);

        Assert.False(rated);
        Assert.True(Logged("objectRateApp: DesktopSdk.DesktopRateApp"));
    }

    [Fact]
    public void SharedTextFilesAndTheLogAreCopiedIntoTheSharedFolder()
    {
        LaunchWithSdk();
        var shared = Path.Combine(DataPath, "shared");
        var source = Path.Combine(Root, "score.png");
        File.WriteAllText(source, "picture");

        UtilsCalls.ShareText("look at my stack");
        UtilsCalls.ShareFile(source, "my score");
        UtilsCalls.ShareLog();
        // The SDK writes on its own thread: wait until all three are there and fully written.
        RunUntil(() => AllShared(shared));

        // Sorted by name, the three always fall as "nimbra-log-", "score.png", "text-", which the
        // indexes below rely on.
        var files = Directory.GetFiles(shared).Select(Path.GetFileName).Order().ToList();
        Assert.Equal("score.png", files[1]);
        Assert.StartsWith("nimbra-log-", files[0], StringComparison.Ordinal);
        Assert.StartsWith("text-", files[2], StringComparison.Ordinal);
        Assert.Equal("picture", File.ReadAllText(Path.Combine(shared, "score.png")));
        Assert.Equal("look at my stack", File.ReadAllText(Path.Combine(shared, files[2]!)));
        Assert.Contains("I/Nimbra: desktop SDK started", File.ReadAllText(Path.Combine(shared, files[0]!)));
    }

    private static bool AllShared(string shared)
    {
        try
        {
            var files = Directory.Exists(shared) ? Directory.GetFiles(shared) : [];
            // A file can be listed before its contents are complete, so the names alone would end
            // the wait too early; the contents are compared as well.
            return files.Length == 3
                && files.Any(f => Path.GetFileName(f) == "score.png" && File.ReadAllText(f) == "picture")
                && files.Any(f => Path.GetFileName(f).StartsWith("text-", StringComparison.Ordinal) && File.ReadAllText(f) == "look at my stack")
                && files.Any(f => Path.GetFileName(f).StartsWith("nimbra-log-", StringComparison.Ordinal) && File.ReadAllText(f).Contains("I/Nimbra: desktop SDK started", StringComparison.Ordinal));
        }
        catch (IOException)
        {
            // A file still being written may refuse to be read. That counts as not ready, and
            // RunUntil asks again after another frame.
            return false;
        }
    }
}
