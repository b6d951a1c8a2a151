/*
 * Checks how the loader fetches registered texts, hands them out and remembers them between
 * launches. A test sets the static `Loader.download` delegate, registers names with `AddDownload`,
 * starts the loader and runs frames. The delegate's callback fills the record that
 * `GetDownloadedText` reads, and a digest of the text goes to the settings store, which outlives
 * `Relaunch`. The last test leaves the delegate alone, so a real request reaches a local server.
 */
using Engine;

namespace Infrastructure.Tests;

public sealed class LoaderDownloadTests : LoaderTestBase
{
    private const string Name = "ZanCroosAd";

    [Theory]
    [InlineData("payload", "321C3CF486ED509164EDEC1E1981FEC8")]
    [InlineData("café", "333027B148FC48B3494F9B895F9C857A")] // MD5 of "caf?": outside ASCII counts as '?'
    public void TheSameTextInTwoLaunchesIsChangedOnlyTheFirstTime(string text, string digest)
    {
        // Answers inside the call itself, so the text is there as soon as the sequence asks for
        // it.
        Loader.download = (_, done) => done(text);
        Loader.AddDownload(Name, "http://cdn.invalid/list.txt");
        StartLoader();
        Host.RunFrames(2);

        Assert.Equal(text, Loader.GetDownloadedText(Name, onlyChanged: true));
        Assert.Equal(digest, Settings.GetString("Brisko.Loader.Request." + Name));

        Relaunch();
        // `Relaunch` resets the loader but not the settings, so the delegate and the registration
        // are made again while the digest stays.
        Loader.download = (_, done) => done(text);
        Loader.AddDownload(Name, "http://cdn.invalid/list.txt");
        StartLoader();
        Host.RunFrames(2);

        // The new text has the stored digest, so it counts as unchanged; the next line shows it
        // can still be read.
        Assert.Null(Loader.GetDownloadedText(Name, onlyChanged: true));
        Assert.Equal(text, Loader.GetDownloadedText(Name, onlyChanged: false));
        Assert.Equal(digest, Settings.GetString("Brisko.Loader.Request." + Name));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AFailedDownloadReadsAsEmptyAndAnUnknownNameAsNull(string? answer)
    {
        Loader.download = (_, done) => done(answer);
        Loader.AddDownload(Name, "http://cdn.invalid/list.txt");
        RecordCompletion();
        StartLoader();
        Host.RunFrames(2);

        Assert.Equal(["completed"], Events);
        Assert.Equal("", Loader.GetDownloadedText(Name, onlyChanged: false));
        Assert.Null(Loader.GetDownloadedText(Name, onlyChanged: true));
        Assert.Null(Loader.GetDownloadedText("Unknown", onlyChanged: false));
        // A failed answer must not leave a digest behind.
        Assert.False(Settings.HasKey("Brisko.Loader.Request." + Name));
    }

    [Fact]
    public void ADownloadThatNeverAnswersHoldsTheSequenceFiveRealSecondsEvenWhenTimeIsFrozen()
    {
        Action<string?>? pending = null;
        Loader.download = (_, done) => pending = done;
        Loader.AddDownload(Name, "http://cdn.invalid/list.txt");
        Loader.AddPostloadAction(10, () =>
        {
            Events.Add("post-load");
            return Task.CompletedTask;
        });
        RecordCompletion();
        StartLoader();
        // Must follow `StartLoader`, which sets the time scale back to 1.
        Time.TimeScale = 0f;

        Host.RunFrames(294); // 4.9 s of real time
        Assert.Empty(Events);

        Host.RunFrames(18); // 5.2 s
        Assert.Equal(["post-load", "completed"], Events);
        // Game time never moved, so the wait can only have been measured in real time.
        Assert.Equal(0f, Time.TimeSinceStart);

        // A late answer still fills the record.
        pending!("late list");
        Assert.Equal("late list", Loader.GetDownloadedText(Name, onlyChanged: true));
    }

    [Fact]
    public void DownloadsRunTogetherAndTheirTextsStayReadable()
    {
        var answers = new Dictionary<string, Action<string?>>();
        // Keeps the callbacks by address, so the test chooses when and in which order they are
        // answered.
        Loader.download = (url, done) => answers[url] = done;
        Loader.AddDownload("a", "http://cdn.invalid/a");
        Loader.AddDownload("b", "http://cdn.invalid/b");
        RecordCompletion();
        StartLoader();
        Host.RunFrame();

        // Both requests are out after one frame with neither answered, so they don't wait for each
        // other.
        Assert.Equal(2, answers.Count);
        answers["http://cdn.invalid/b"]("B");
        // Ten frames are far below the five-second limit, so only the missing answer for "a" holds
        // completion back.
        Host.RunFrames(10);
        Assert.Empty(Events);

        answers["http://cdn.invalid/a"]("A");
        Host.RunFrames(10);
        Assert.Equal(["completed"], Events);
        Assert.Equal("A", Loader.GetDownloadedText("a", onlyChanged: false));
        Assert.Equal("B", Loader.GetDownloadedText("b", onlyChanged: false));
        Assert.Equal(2, Loader.downloadTexts.Count);
    }

    [Fact]
    public void ARegisteredDownloadIsFetchedOverHttpWithAPlainGet()
    {
        using var server = LocalServer.Answering(200, "{\"videos\":[]}");
        Loader.AddDownload(Name, server.Url + "ads/crossvideoads.txt");
        RecordCompletion();
        StartLoader();

        // Completion may come first when the answer takes longer than the loader waits; either way the record fills.
        Frames.RunUntil(Host, () => Events.Count > 0 && Loader.GetDownloadedText(Name, onlyChanged: false) != "");

        Assert.Equal("{\"videos\":[]}", Loader.GetDownloadedText(Name, onlyChanged: true));
        Assert.Equal("82735CFE2FF1C08866957E3E2F8F18FD", Settings.GetString("Brisko.Loader.Request." + Name));
        var received = Assert.Single(server.Requests);
        Assert.Equal(("GET", "/ads/crossvideoads.txt", ""), (received.Method, received.Path, received.Body));
    }
}
