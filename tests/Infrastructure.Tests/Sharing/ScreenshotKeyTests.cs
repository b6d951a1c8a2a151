/*
 * Checks the F12 screenshot key: where the picture is saved, how it is named, and which toast or
 * warning the player gets. The constructor wires in a capturing window, a fixed clock, virtual
 * keys and a pictures folder of its own before it creates the ScreenshotKey. Each test then runs
 * one frame and taps keys, and the outcome is read from the window's captures, the disk and the
 * current toast.
 */
using Engine;
using Lumex;

namespace Infrastructure.Tests.Sharing;

public sealed class ScreenshotKeyTests : ServicesTestBase
{
    /// <summary>
    /// The file name is built from this time, and because the clock stands still, repeated taps all
    /// fall within the same second.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 7, 4, 12, 30, 5, DateTimeKind.Local);
    private readonly CapturingWindow window = new();
    private readonly VirtualInput keys = new();
    private readonly string pictures;

    public ScreenshotKeyTests()
    {
        pictures = Path.Combine(DataPath, "..", "Pictures");
        Directory.CreateDirectory(pictures);
        // Removes the ".." from the path, so that it matches the path shown in the toast and
        // recorded by the window.
        pictures = Path.GetFullPath(pictures);
        ScreenshotKey.PicturesFolderSource = () => pictures;
        DisplayWindow.Current = window;
        LocalClock.Use(() => Noon);
        Input.Source = keys;
        ScreenshotKey.Create();
    }

    [Fact]
    public void F12_saves_the_frame_in_the_pictures_folder_and_a_toast_says_where_for_two_and_a_half_seconds()
    {
        Host.RunFrame();
        Tap(Key.F12);

        var expected = Path.Combine(pictures, "StackDash-2026-07-04-123005.png");
        // The values are path, size factor 1 and frame 2: the frame run above is the first, and
        // the key press is handled in the second.
        Assert.Equal([(expected, 1, 2)], window.Captures);
        Assert.True(File.Exists(expected));
        Assert.Equal("Screenshot saved to " + expected, Toast.Current?.Message);

        // At 60 frames a second the toast lasts 150 frames. After 145 it is still up, and 10 more
        // take it past its end.
        Host.RunFrames(145);
        Assert.NotNull(Toast.Current?.Message);
        Host.RunFrames(10);
        Assert.Null(Toast.Current?.Message);
    }

    [Fact]
    public void Screenshots_within_the_same_second_get_names_of_their_own()
    {
        Host.RunFrame();
        Tap(Key.F12);
        Tap(Key.F12);
        Tap(Key.F12);

        // The first picture keeps the plain name, and later ones count up from 2 instead of
        // overwriting it.
        Assert.Equal(
            ["StackDash-2026-07-04-123005.png", "StackDash-2026-07-04-123005-2.png", "StackDash-2026-07-04-123005-3.png"],
            window.Captures.Select(c => Path.GetFileName(c.Path)));
        Assert.Equal(3, Directory.GetFiles(pictures).Length);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("file")]
    [InlineData("none")]
    public void Without_a_usable_pictures_folder_the_screenshot_goes_to_the_data_folder(string kind)
    {
        var elsewhere = Path.Combine(DataPath, "..", "NoPictures");
        if (kind == "file")
        {
            File.WriteAllText(elsewhere, "not a folder");
        }

        // Replaced after the key was created, so this relies on the folder being asked for when
        // the key is pressed. In the "missing" case the path is simply never created.
        ScreenshotKey.PicturesFolderSource = () => kind == "none" ? null : elsewhere;
        Host.RunFrame();
        Tap(Key.F12);

        var expected = Path.Combine(DataPath, "StackDash-2026-07-04-123005.png");
        Assert.True(File.Exists(expected));
        Assert.Equal("Screenshot saved to " + expected, Toast.Current?.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screenshot_that_cannot_be_written_is_a_toast_and_a_warning(bool windowless)
    {
        if (windowless)
        {
            DisplayWindow.Current = null;
        }
        else
        {
            window.Fails = true;
        }

        Host.RunFrame();
        Tap(Key.F12);

        Assert.Equal("Could not save the screenshot in " + pictures, Toast.Current?.Message);
        Assert.Contains(Log.Texts(LogLevel.Warning), t => t.StartsWith("Could not save the screenshot ", StringComparison.Ordinal));
        // A failed capture must not leave an empty or partial file behind.
        Assert.Empty(Directory.GetFiles(pictures));
    }

    [Fact]
    public void Other_keys_take_no_screenshot()
    {
        Host.RunFrame();
        Tap(Key.F11);
        Tap(Key.F1);

        Assert.Empty(window.Captures);
        Assert.Null(Toast.Current?.Message);
    }

    private void Tap(Key key)
    {
        keys.Press(key);
        Host.RunFrame();
        // The key is released and a frame run, so that the next tap of the same key registers as a
        // new press.
        keys.Release(key);
        Host.RunFrame();
    }
}
