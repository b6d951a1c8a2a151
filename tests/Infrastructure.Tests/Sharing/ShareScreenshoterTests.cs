/*
 * Checks that a share captures the screen into a picture file, waits for that file to appear, and
 * only then passes it to the sharing instance. The constructor installs a capturing window and a
 * recording IUtils, and frames are run by hand to move the sharer along. The sharer must destroy
 * itself both after sharing and after giving up.
 */
using Engine;

namespace Infrastructure.Tests.Sharing;

public sealed class ShareScreenshoterTests : ServicesTestBase
{
    private readonly CapturingWindow window = new();
    private readonly SharedFiles shared = new();

    public ShareScreenshoterTests()
    {
        DisplayWindow.Current = window;
        Utils.Initialize(shared);
    }

    private string Picture => Path.Combine(DataPath, "stackdash.png");

    [Fact]
    public void The_screen_is_captured_at_twice_its_size_into_the_games_picture_and_shared_with_the_description()
    {
        Host.RunFrame();
        var sharer = ShareScreenshoter.Share("My tallest stack!");
        Host.RunFrames(2);

        // The size factor is 2, and the capture falls in frame 2 because one frame was run before
        // sharing.
        Assert.Equal([(Picture, 2, 2)], window.Captures);
        Assert.Equal([Picture + "|My tallest stack!"], shared.Files);
        Assert.Contains("[Utils]  Capturing screenshot into " + Picture, Log.Texts(LogLevel.Info));
        Assert.True(sharer.IsDestroyed);
    }

    [Fact]
    public void A_file_written_late_is_shared_at_the_next_look_a_tenth_of_a_second_apart()
    {
        // The capture reports success but no file turns up, which puts the sharer into its waiting
        // state.
        window.Writes = false;
        Host.RunFrame();
        var sharer = new GameObject("sharer").AddComponent<ShareScreenshoter>().Setup("late");
        Host.RunFrames(30);
        Assert.Empty(shared.Files);

        File.WriteAllBytes(Picture, [1]);
        // Six frames are a tenth of a second, enough to contain the next look at the file.
        Host.RunFrames(6);

        Assert.Equal([Picture + "|late"], shared.Files);
        Assert.True(sharer.IsDestroyed);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_picture_that_is_never_written_is_given_up_with_a_warning_and_never_shared(bool window, bool stalePicture)
    {
        if (stalePicture)
        {
            // A picture left by an earlier share must not be mistaken for the new one when the
            // capture fails.
            File.WriteAllBytes(Picture, [1]);
        }

        if (window)
        {
            // The parameter hides the field of the same name, hence the qualifier.
            this.window.Fails = true;
        }
        else
        {
            DisplayWindow.Current = null;
        }

        Host.RunFrame();
        var sharer = ShareScreenshoter.Share("nothing");
        // Stops half a second before the limit, where the sharer must still be waiting; the 60
        // frames below end about half a second after it.
        Host.RunFrames((int)(ShareScreenshoter.GiveUpSeconds * 60) - 30);
        Assert.False(sharer.IsDestroyed);

        Host.RunFrames(60);

        Assert.Empty(shared.Files);
        Assert.True(sharer.IsDestroyed);
        Assert.Single(Log.Texts(LogLevel.Warning), t => t.StartsWith("[Utils] The screenshot " + Picture + " was not written", StringComparison.Ordinal));
    }

    private sealed class SharedFiles : IUtils
    {
        public List<string> Files { get; } = [];

        public void ShareFile(string path, string text) => Files.Add(path + "|" + text);
    }
}
