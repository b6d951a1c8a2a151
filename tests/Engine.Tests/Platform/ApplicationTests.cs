/*
 * Checks how Application opens links, keeps a device id, and reports its folders, offline state
 * and quit request. Application and Log are static, so the constructor resets both, then swaps in
 * a recording launcher and log listener before it initializes on a temporary folder; Dispose
 * resets them again. The tests read what happened from the launched and logged lists and from the
 * files in that folder.
 */
using System.Diagnostics;
using Engine.Tests.Support;

namespace Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<ProcessStartInfo> launched = [];
    private readonly List<LogEntry> logged = [];

    public ApplicationTests()
    {
        Application.Reset();
        Log.Reset();
        Log.Echo = TextWriter.Null;
        Log.MessageLogged += logged.Add;
        // Records the request and reports success, so no browser opens while the tests run.
        Application.UrlLauncher = info =>
        {
            launched.Add(info);
            return true;
        };
        Application.Initialize(folder.Path, folder.File("cache"));
    }

    public void Dispose()
    {
        Application.Reset();
        Log.Reset();
        folder.Dispose();
    }

    /// <summary>
    /// The rows fail for different reasons: some have another scheme, some have none. On Unix .NET
    /// reads a leading slash as an absolute file URI, so being absolute is not enough and the
    /// scheme has to be checked too.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/page.html")]
    [InlineData("www.example.com/page")]
    [InlineData("ftp://example.com/file")]
    [InlineData("")]
    public void OpenUrl_refuses_anything_but_absolute_http_and_https(string url)
    {
        Assert.False(Application.OpenUrl(url));

        Assert.Empty(launched);
        Assert.Contains(logged, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void OpenUrl_hands_an_https_url_to_the_launcher_as_one_argument_without_a_shell()
    {
        const string url = "https://example.com/store?game=stack dash&x=1;rm -rf";

        Assert.True(Application.OpenUrl(url));

        var info = Assert.Single(launched);
        Assert.False(info.UseShellExecute);
        // Uri escapes the space as %20 but leaves & and ; as they are. The whole link must arrive
        // as a single ArgumentList entry, with Arguments empty, so nothing splits it.
        Assert.Equal(new Uri(url).AbsoluteUri, Assert.Single(info.ArgumentList));
        Assert.Equal(string.Empty, info.Arguments);
        Assert.Contains(info.FileName, new[] { "xdg-open", "open", "explorer.exe" });
    }

    [Fact]
    public void Device_id_is_kept_across_a_restart()
    {
        var first = Application.DeviceUniqueIdentifier;
        // A second Initialize on the same folder plays the restart; the id has to come back from
        // the device-id file.
        Application.Initialize(folder.Path, folder.File("cache"));

        var second = Application.DeviceUniqueIdentifier;

        Assert.Equal(first, second);
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, File.ReadAllText(folder.File("device-id")));
    }

    /// <summary>
    /// The last row has the right length of 32 but ends in Z, so the characters are checked as well
    /// as the length.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not-an-id")]
    [InlineData("0123456789abcdef0123456789abcdeZ")]
    public void A_corrupt_device_id_file_is_replaced_by_a_fresh_id(string stored)
    {
        File.WriteAllText(folder.File("device-id"), stored);

        var id = Application.DeviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, File.ReadAllText(folder.File("device-id")));
    }

    [Fact]
    public void ForceOffline_makes_the_internet_unreachable()
    {
        Application.ForceOffline = true;

        Assert.False(Application.InternetReachable);
    }

    [Fact]
    public void Reset_forgets_the_folders_and_a_quit_request()
    {
        Application.RequestQuit();
        Assert.True(Application.IsQuitRequested);

        Application.Reset();

        Assert.False(Application.IsQuitRequested);
        // After a reset the path throws until Initialize is called again, instead of giving the
        // old folder.
        Assert.Throws<InvalidOperationException>(() => Application.PersistentDataPath);
    }
}
