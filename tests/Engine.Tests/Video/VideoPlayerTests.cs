/*
 * Runs a VideoPlayer and the VideoImage that shows it inside a test host, with GIF files written
 * to a temporary folder. The constructor wires the player to the surface and records its events as
 * text in one shared list, which the tests compare in order. A test sets the url, calls Play and
 * runs frames until playback has started; from there each frame adds exactly 0.0625 seconds.
 */
using Engine.Tests.Support;
using Engine.UI;
using Engine.Video;

namespace Engine.Tests.Video;

/// <summary>The player prepares a file off the main thread, raises its events on it, and plays by the frame time alone.</summary>
public sealed class VideoPlayerTests : IDisposable
{
    // Frames of a sixteenth of a second keep every sum of frame times exact (and stay under the engine's longest frame).
    private readonly EngineHost host = TestHost.Create(step: 0.0625);
    private readonly TempFolder folder = new();
    private readonly List<string> events = [];
    private readonly VideoPlayer player;
    private readonly VideoImage image;

    public VideoPlayerTests()
    {
        var canvas = UiScene.Canvas();
        var surface = new GameObject("surface");
        surface.Transform.SetParent(canvas.Transform, false);
        image = surface.AddComponent<VideoImage>();
        player = new GameObject("player").AddComponent<VideoPlayer>();
        image.player = player;
        player.PrepareCompleted += _ => events.Add("prepared");
        player.Started += _ => events.Add("started");
        // The frame is read inside the handler, so the text also records whether the clip had
        // already wrapped round when the event came.
        player.LoopPointReached += p => events.Add("end at frame " + p.Frame);
        player.ErrorReceived += (_, error) => events.Add("error");
    }

    /// <summary>
    /// The host goes first, so the engine is shut down before the folder with the player's files is
    /// removed.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_clip_prepares_starts_and_ends_once_after_its_frames_durations()
    {
        player.url = Write("two.gif", VideoClipTests.Gif(4, 4, 2, delayCentiseconds: 25));

        player.Play();
        RunUntilStarted();
        var frames = new List<int>();
        // Each picture lasts 0.25 seconds, or four host frames: the fourth switches to picture 1
        // and the eighth reaches the end. The last two show that the end is not raised again and
        // the picture stays.
        for (var i = 0; i < 10; i++)
        {
            host.RunFrame();
            frames.Add(player.Frame);
        }

        Assert.Equal(["prepared", "started", "end at frame 1"], events);
        Assert.Equal([0, 0, 0, 1, 1, 1, 1, 1, 1, 1], frames);
        Assert.False(player.IsPlaying);
        Assert.True(player.Texture.HasPicture);
    }

    [Fact]
    public void A_looping_clip_ends_every_time_round()
    {
        player.url = Write("two.gif", VideoClipTests.Gif(4, 4, 2, delayCentiseconds: 25));
        player.isLooping = true;

        player.Play();
        RunUntilStarted();
        // 24 frames make 1.5 seconds, three rounds of the 0.5-second clip. Each end reports frame
        // 0 because the player has already wrapped when it raises the event.
        host.RunFrames(24);

        Assert.Equal(["prepared", "started", "end at frame 0", "end at frame 0", "end at frame 0"], events);
        Assert.True(player.IsPlaying);
    }

    /// <summary>
    /// The empty string stands for a file that does not exist: its path is set but nothing is
    /// written there. Both cases must give a single error and no prepared or started event.
    /// </summary>
    [Theory]
    [InlineData("not a video")]
    [InlineData("")]
    public void A_file_that_does_not_decode_raises_an_error_and_nothing_is_drawn(string contents)
    {
        player.url = contents.Length > 0 ? Write("bad.gif", System.Text.Encoding.UTF8.GetBytes(contents)) : folder.File("missing.gif");

        player.Play();
        // The error is raised during a host frame, so frames have to keep running while the other
        // thread works; the bound stops a lost event from hanging the test.
        for (var i = 0; i < 2000 && events.Count == 0; i++)
        {
            host.RunFrame();
            Thread.Sleep(1);
        }

        Assert.Equal(["error"], events);
        Assert.False(player.Texture.HasPicture);
        Assert.DoesNotContain(UiDrawList.Build(), c => c.Source == image);
    }

    [Fact]
    public void The_surface_draws_the_current_frame_only_while_a_picture_shows()
    {
        player.url = Write("two.gif", VideoClipTests.Gif(4, 4, 2, delayCentiseconds: 25));
        Assert.DoesNotContain(UiDrawList.Build(), c => c.Source == image);

        player.Play();
        RunUntilStarted();
        // The surface adds one entry to the draw list, and that entry carries the player's own
        // texture object, not another one.
        var drawn = Assert.Single(UiDrawList.Build(), c => c.Source == image);
        Assert.Same(player.Texture, drawn.Video);

        player.Stop();
        Assert.DoesNotContain(UiDrawList.Build(), c => c.Source == image);
    }

    private string Write(string name, byte[] bytes)
    {
        var path = folder.File(name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>The decoding runs on another thread, so the frames nap until it is back; only the frame count is bounded.</summary>
    private void RunUntilStarted()
    {
        // An error ends the wait early, and the assert below then prints the recorded events
        // instead of a bare failure.
        for (var i = 0; i < 2000 && !player.IsPlaying && !events.Contains("error"); i++)
        {
            host.RunFrame();
            Thread.Sleep(1);
        }

        Assert.True(player.IsPlaying, string.Join(", ", events));
    }
}
