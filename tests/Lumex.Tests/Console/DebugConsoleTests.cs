/*
 * Drives the debug console through its static entry points and through simulated keys, then checks
 * the captured log, the console's line lists and the files it writes. The console's state is
 * static, so the constructor and Dispose both call Forget, and the sample commands are registered
 * anew for each test. Lines passed to AddLog wait in threadedList and move to textList as the host
 * runs frames, which is why most tests run some frames before they look at the shown lines.
 */
using Engine;
using Lumex.Tests.Support;
using TestSupport;

namespace Lumex.Tests.Console;

public sealed class DebugConsoleTests : IDisposable
{
    private readonly TestEnvironment environment = new();
    private readonly EngineHost host = TestHost.Create();
    private readonly VirtualInput keys = new();
    private readonly LogCapture log;
    private readonly List<object?[]> calls = [];

    public DebugConsoleTests()
    {
        DebugConsole.Forget();
        Input.Source = keys;
        log = new LogCapture();
        DebugConsole.Install();
        // Keeps the converted arguments of every call, so tests can check the conversion and also
        // that a rejected line ran nothing.
        DebugConsole.Register("sample", "take", "", (Action<bool, int, float, string>)((b, i, f, s) => calls.Add([b, i, f, s])));
        // DateTime is a parameter type the console can't read from text, which leads to its "Not a
        // type value!" reply.
        DebugConsole.Register("sample", "odd", "", (Action<DateTime>)(_ => calls.Add([])));
        DebugConsole.Register("sample", "boom", "", (Action)(() => throw new InvalidOperationException("broken command")));
    }

    /// <summary>
    /// Resets the console and the key's gate while the host and environment still exist, then
    /// disposes the rest in the reverse order of creation.
    /// </summary>
    public void Dispose()
    {
        DebugConsole.Forget();
        DebugConsoleKey.Allowed = null;
        log.Dispose();
        host.Dispose();
        environment.Dispose();
    }

    /// <summary>
    /// The rows are a group without a command, an unknown name, a missing argument, two arguments
    /// out of four, and an unreadable parameter type. The mismatch reply repeats the command's
    /// usage: its help text for "game notif", and the parameter names and types for "sample take",
    /// which was registered with empty help.
    /// </summary>
    [Theory]
    [InlineData("game", "Nothing to execute!")]
    [InlineData("no such", "Command not found!")]
    [InlineData("game notif", "Mismatched parameters!\ngame notif (delayInSeconds) : Test local notification system")]
    [InlineData("sample take true 1", "Mismatched parameters!\nsample take b:bool i:int f:float s:string")]
    [InlineData("sample odd 5", "Not a type value!")]
    public void WrongCommandLinesSayWhatIsWrongAndRunNothing(string line, string expected)
    {
        DebugConsole.RunCommand(line);
        Assert.Contains(expected, log.Texts(LogLevel.Info));
        Assert.Empty(calls);
    }

    /// <summary>
    /// The second row shows that command names match in any letter case, and that text which
    /// doesn't parse becomes a default instead of an error: "yes" gives false, "seven" gives 0 and
    /// "nan" gives 0.
    /// </summary>
    [Theory]
    [InlineData("sample take TRUE 7 2.5 word", true, 7, 2.5f, "word")]
    [InlineData("SAMPLE Take yes seven nan x", false, 0, 0f, "x")]
    public void ArgumentsAreReadByTheirParameterTypes(string line, bool b, int i, float f, string s)
    {
        DebugConsole.RunCommand(line);
        Assert.Equal([[b, i, f, s]], calls);
    }

    [Fact]
    public void ACommandThatThrowsIsLoggedAndTheConsoleGoesOn()
    {
        DebugConsole.RunCommand("sample boom");
        Assert.Contains(log.Texts(LogLevel.Exception), t => t.Contains("broken command", StringComparison.Ordinal));
        // A second command has to work after the failed one, so the exception must neither escape
        // RunCommand nor leave the console unusable.
        DebugConsole.RunCommand("path cache");
        Assert.Contains(environment.CachePath, log.Texts(LogLevel.Info));
    }

    [Fact]
    public void HelpListsEveryCommandWithItsHelp()
    {
        DebugConsole.RunCommand("Help");
        var help = Assert.Single(log.Texts(LogLevel.Info), t => t.StartsWith("List of commands:\n", StringComparison.Ordinal));
        // The name is followed by a space even when there is nothing after it, hence the trailing
        // space in entries such as "save log ".
        foreach (var line in new[] { "save log \n", "clear cache \n", "clear data \n", "path data \n", "path cache \n",
                     "game notif (delayInSeconds) : Test local notification system\n", "sample take b:bool i:int f:float s:string\n" })
        {
            Assert.Contains(line, help, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void TypingHelpAndPressingRunListsTheCommands()
    {
        DebugConsoleKey.Create();
        // The key asks this callback before it opens the console, so it has to return true for F1
        // to work here.
        DebugConsoleKey.Allowed = () => true;
        Tap(Key.F1);
        Assert.True(DebugConsole.IsOpen);

        keys.Type("help");
        // Typed characters reach the input field when a frame processes them, not at the call to
        // Type.
        host.RunFrame();
        Assert.Equal("help", DebugConsole.Instance!.userInput!.text);
        DebugConsole.Instance.runButton!.onClick.Invoke();
        Assert.Contains(log.Texts(LogLevel.Info), t => t.StartsWith("List of commands:", StringComparison.Ordinal));

        // Enter in the field runs it too, and the field is emptied for the next command.
        keys.Type("path data");
        host.RunFrame();
        Tap(Key.Enter);
        Assert.Contains(environment.DataPath, log.Texts(LogLevel.Info));
        Assert.Equal(string.Empty, DebugConsole.Instance.userInput.text);

        // Logged text is queued first and becomes shown lines over later frames, so time is given
        // before checking that the text arrived and that some line has a visual.
        host.RunFrames(30);
        Assert.Contains(DebugConsole.textList, l => l.text.StartsWith("List of commands:", StringComparison.Ordinal));
        Assert.Contains(DebugConsole.textList, l => l.visual != null);
    }

    [Fact]
    public void TheKeyDoesNothingWhileDebugModeIsOff()
    {
        DebugConsoleKey.Create();
        DebugConsoleKey.Allowed = () => false;
        Tap(Key.F1);
        Assert.False(DebugConsole.IsOpen);
        // The callback gates the key alone: a request through DebugConsoleLink opens the console
        // even while it returns false.
        DebugConsoleLink.RequestOpen();
        Assert.True(DebugConsole.IsOpen);
    }

    [Fact]
    public void TheSameLineInARowIsShownOnceWithItsCount()
    {
        DebugConsole.IsOpen = true;
        DebugConsole.textList.Clear();
        for (var i = 0; i < 3; i++)
        {
            DebugConsole.AddLog("again", Color.White);
        }

        // The three equal lines merge into one entry. Its text stays "again", and the count
        // appears in ShownText alone, so a search by text still finds it.
        host.RunFrames(6);
        var line = Assert.Single(DebugConsole.textList, l => l.text == "again");
        Assert.Equal("(3) again", line.ShownText);
    }

    [Fact]
    public void AVeryLongLineIsSplitIntoEntriesOfTheLimit()
    {
        DebugConsole.IsOpen = true;
        host.RunFrames(6);
        DebugConsole.maxTextLength = 15000;
        DebugConsole.textList.Clear();
        // The fixed seed gives the same letters on every run.
        var random = new Random(3);
        DebugConsole.AddLog(new string([.. Enumerable.Range(0, 40000).Select(_ => (char)('a' + random.Next(26)))]), Color.White);
        host.RunFrames(3);
        // 40000 letters split at 15000 make two full pieces and a rest of 10000, and the rest
        // stands first in the list.
        Assert.Equal([10000, 15000, 15000], DebugConsole.textList.Select(l => l.text.Length));
    }

    [Fact]
    public void AConsoleLeftOpenKeepsTheNewestLinesAndTheirPlaces()
    {
        DebugConsole.IsOpen = true;
        host.RunFrames(6);
        DebugConsole.textList.Clear();
        for (var i = 0; i < DebugConsole.MaxShownLines + 700; i++)
        {
            DebugConsole.AddLog("line " + i, Color.White);
            // Running frames after every 150 lines lets the queue drain while lines keep arriving,
            // so old lines are dropped during the run and not just at its end.
            if (i % 150 == 0)
            {
                host.RunFrames(3);
            }
        }

        host.RunFrames(60);
        // Trimming works in passes, so the list may exceed the limit by up to LinesPerPass
        // entries, but it must not fall below the limit.
        Assert.InRange(DebugConsole.textList.Count, DebugConsole.MaxShownLines, DebugConsole.MaxShownLines + DebugConsole.LinesPerPass);
        Assert.Equal("line " + (DebugConsole.MaxShownLines + 699), DebugConsole.textList[^1].text);
        // Once old lines are dropped, the remaining ones have to be placed again, with the oldest
        // kept line back at 0.
        Assert.Equal(0f, DebugConsole.textList[0].top);
        for (var i = 1; i < DebugConsole.textList.Count; i++)
        {
            // Positions go downwards as negative numbers, and each line starts where the one
            // before it ends: after a line at 0 with height 20, the next is at -20.
            Assert.Equal(DebugConsole.textList[i - 1].top - DebugConsole.textList[i - 1].height, DebugConsole.textList[i].top, 2);
        }
    }

    [Fact]
    public void LinesWaitingWhileTheConsoleIsClosedKeepTheNewest()
    {
        // The console is never opened here, so nothing drains the queue and its own limit has to
        // drop the oldest 500 lines.
        for (var i = 0; i < DebugConsole.MaxPendingLines + 500; i++)
        {
            DebugConsole.AddLog("line " + i, Color.White);
        }

        // Logging threads add to this list too, so it is read under the same lock object.
        lock (DebugConsole.threadedList)
        {
            Assert.Equal(DebugConsole.MaxPendingLines, DebugConsole.threadedList.Count);
            // The loop's last index is MaxPendingLines + 499, so finding it at the end shows that
            // the newest line was kept.
            Assert.Equal("line " + (DebugConsole.MaxPendingLines + 499), DebugConsole.threadedList[^1].Text);
        }
    }

    [Fact]
    public void LinesFromOtherThreadsAllReachTheLog()
    {
        DebugConsole.IsOpen = true;
        host.RunFrames(6);
        DebugConsole.textList.Clear();
        // Each thread and index gives a different text, so no lines merge as repeats and 4 threads
        // with 100 lines each must leave 400 entries.
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                Log.Info($"thread {t} line {i}");
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // All threads must have finished before the frames run, or lines could still be on their
        // way when the count is taken.
        threads.ForEach(t => t.Join());
        host.RunFrames(30);
        Assert.Equal(400, DebugConsole.textList.Count(l => l.text.StartsWith("thread ", StringComparison.Ordinal)));
    }

    [Fact]
    public void SavingTheLogWritesItToTheCacheAndSharesIt()
    {
        var shared = new List<(string Path, string Title)>();
        // Replaces the sharing step with one that records its arguments, so the test learns the
        // path of the saved file.
        DebugConsole.FileSharer = (path, title) => shared.Add((path, title));
        DebugConsole.IsOpen = true;
        DebugConsole.textList.Clear();
        DebugConsole.AddLog("first", Color.White);
        DebugConsole.AddLog("first", Color.White);
        // The lines must have moved from the queue to textList, merged into one with a count of 2,
        // before the log is saved.
        host.RunFrames(6);
        DebugConsole.RunCommand("save log");

        var (path, title) = Assert.Single(shared);
        Assert.Equal(environment.CachePath, Path.GetDirectoryName(path));
        // The file holds lines in their shown form, count included, and separates them with a
        // carriage return and line feed.
        Assert.Contains("\r\n(2) first\r\n", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Equal(Application.ProductName + " " + Application.Version, title);
        Assert.Contains("Saved to " + path, log.Texts(LogLevel.Info));
    }

    [Fact]
    public void ClearDataEmptiesTheSettingsAndTheStoredFiles()
    {
        Settings.SetInt("Some.Setting", 3);
        PlayerPrefsEx.SaveData("record.lumex", [1, 2, 3]);
        DebugConsole.RunCommand("clear data");
        Assert.False(Settings.HasKey("Some.Setting"));
        Assert.False(File.Exists(Path.Combine(environment.DataPath, "record.lumex")));
        // Clearing the data clears the cache as well, so both messages are expected from the one
        // command.
        Assert.Contains("Cache Cleared", log.Texts(LogLevel.Info));
        Assert.Contains("Data Cleared", log.Texts(LogLevel.Info));
    }

    /// <summary>
    /// Holds the key for one frame and runs another after its release, so the press is seen and a
    /// later tap of the same key counts as a new one.
    /// </summary>
    private void Tap(Key key)
    {
        keys.Press(key);
        host.RunFrame();
        keys.Release(key);
        host.RunFrame();
    }
}
