/*
 * Checks how ClipPlayer moves through time: speed, holding, wrapping, ending, restarting, seeking
 * and switching clips. Most tests play a clip whose one curve runs linearly, usually from 0 to 1
 * over one second, so the animated coordinate tells the clip time directly. Frames last 1/60 s,
 * which makes 60 frames one second at speed 1. Where a test asserts a pose straight after Play,
 * Rewind or a time change, no frame has run in between: those calls must apply the pose
 * themselves.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public sealed class ClipPlaybackTests : IDisposable
{
    private readonly AnimationScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    // speed, frames after which it still plays, frames after which it has ended (1 s clip, 60 frames a second)
    [InlineData(1f, 59, 61)]
    [InlineData(2f, 29, 31)]
    [InlineData(0.5f, 119, 121)]
    public void PlaybackSpeedScalesTheTimeToTheEnd(float speed, int stillPlaying, int ended)
    {
        // The clip needs 60 / speed frames: 60, 30 and 120. Checking one frame before and one
        // after keeps rounding in the summed frame times from deciding the result.
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionX, 0f, 1f));
        player.Play("Clip")!.Speed = speed;

        scope.Frames(stillPlaying);
        Assert.True(player.IsPlaying());

        scope.Frames(ended - stillPlaying);
        Assert.False(player.IsPlaying());
    }

    [Fact]
    public void SpeedChangedWhilePlayingChangesTheRestOfThePlay()
    {
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionX, 0f, 1f));
        player.Play("Clip");
        scope.Frames(30);
        Assert.Equal(0.5f, player.Time, 3);

        // Half a second of clip is left, which takes 15 frames at speed 2: after 14 it still
        // plays, after 16 it has ended.
        player.Speed = 2f;
        scope.Frames(14);
        Assert.True(player.IsPlaying("Clip"));
        scope.Frames(2);
        Assert.False(player.IsPlaying("Clip"));
    }

    [Fact]
    public void SpeedZeroHoldsTheClipWhereItIs()
    {
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionX, 0f, 1f));
        var state = player.Play("Clip")!;
        scope.Frames(15);
        var held = player.Transform.LocalPosition.X;

        // A held clip still counts as playing. Ten seconds of frames must leave its time at 0.25
        // and the position exactly equal to the one read before the hold.
        state.Speed = 0f;
        scope.Frames(600);

        Assert.True(player.IsPlaying());
        Assert.Equal(0.25f, state.Time, 3);
        Assert.Equal(held, player.Transform.LocalPosition.X);
    }

    [Fact]
    public void PlayingOnceStopsAtTheEndHoldingTheLastPose()
    {
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.ScaleY, 1f, 2f, length: 0.5f));
        player.Play("Clip");

        // 45 frames are 0.75 s, past the 0.5 s length. The time stays at the end instead of going
        // back to 0, and the X scale, which has no curve, keeps its 1.
        scope.Frames(45);

        Assert.False(player.IsPlaying());
        Assert.False(player.IsPlaying("Clip"));
        Assert.Equal(1f, player.NormalizedTime);
        Assert.Equal(2f, player.Transform.LocalScale.Y);
        Assert.Equal(1f, player.Transform.LocalScale.X);
    }

    [Fact]
    public void ALoopWrapsAroundAndKeepsPlaying()
    {
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionY, 0f, 1f, wrap: ClipWrapMode.Loop));
        player.Play("Clip");

        // 75 frames are 1.25 s, which wraps to 0.25 s in the second pass.
        scope.Frames(75);

        Assert.True(player.IsPlaying("Clip"));
        Assert.Equal(0.25f, player.Time, 3);
        Assert.Equal(0.25f, player.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void NegativeSpeedPlaysFromTheEndBackToTheStart()
    {
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionX, 0f, 1f));
        // Set before Play, because the sign of the speed decides at which end play begins.
        player.Speed = -1f;

        player.Play("Clip");
        Assert.Equal(1f, player.Transform.LocalPosition.X);
        scope.Frames(30);
        Assert.Equal(0.5f, player.Transform.LocalPosition.X, 3);
        // 61 frames in all, one more than the clip needs; the pose stops at exactly 0 and does not
        // run below it.
        scope.Frames(31);

        Assert.False(player.IsPlaying());
        Assert.Equal(0f, player.Transform.LocalPosition.X);
    }

    [Fact]
    public void PlayingTheClipAlreadyPlayingGoesOnFromWhereItIs()
    {
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionX, 0f, 1f));
        var first = player.Play("Clip");
        scope.Frames(30);

        var again = player.Play("Clip");

        // The same state object comes back and its time is kept, so calling Play again each frame
        // does not restart a clip.
        Assert.Same(first, again);
        Assert.Equal(0.5f, player.Time, 3);
    }

    [Fact]
    public void PlayingAnotherClipStopsTheFirstAndShowsTheNewPoseAtOnce()
    {
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionX, 0f, 1f));
        player.AddClip(Clips.Linear(ClipProperty.PositionX, 5f, 6f), "Other");
        var first = player.Play("Clip")!;
        scope.Frames(10);

        // The new curve starts at 5, a value the first clip cannot reach, so the position shows
        // which clip wrote the pose.
        player.Play("Other");

        Assert.False(first.IsPlaying);
        Assert.True(player.IsPlaying("Other"));
        Assert.Equal(5f, player.Transform.LocalPosition.X);
    }

    [Fact]
    public void AFinishedClipPlayedAgainStartsOver()
    {
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionX, 0f, 1f, length: 0.25f));
        player.Play("Clip");
        // The clip takes 15 frames, so it has ended by 20. Unlike a clip still playing, an ended
        // one goes back to time 0 on Play.
        scope.Frames(20);
        Assert.False(player.IsPlaying());

        player.Play("Clip");

        Assert.True(player.IsPlaying());
        Assert.Equal(0f, player.Time);
        Assert.Equal(0f, player.Transform.LocalPosition.X);
    }

    [Fact]
    public void StopLeavesThePoseAndRewindShowsTheFirstOne()
    {
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionX, 0f, 1f));
        player.Play("Clip");
        scope.Frames(30);

        // Stop freezes the pose at 0.5 and the ten frames after it change nothing. Rewind then
        // applies the first pose although nothing is playing.
        player.Stop();
        scope.Frames(10);
        Assert.False(player.IsPlaying());
        Assert.Equal(0.5f, player.Transform.LocalPosition.X, 3);

        player.Rewind();
        Assert.Equal(0f, player.Transform.LocalPosition.X);
    }

    [Fact]
    public void SettingTheTimeJumpsThereAndShowsThatPose()
    {
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionZ, 0f, 4f, length: 2f));
        player.Play("Clip");

        // 0.75 of 2 s is 1.5 s, where the curve from 0 to 4 reads 3.
        player.NormalizedTime = 0.75f;

        Assert.Equal(1.5f, player.Time);
        Assert.Equal(3f, player.Transform.LocalPosition.Z, 4);
    }

    [Fact]
    public void UnscaledPlayersRunWhileGameTimeIsFrozen()
    {
        var game = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionX, 0f, 1f), "Game");
        var ui = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionX, 0f, 1f), "Ui");
        ui.unscaledTime = true;
        game.Play("Clip");
        ui.Play("Clip");
        // A zero time scale stops the player that follows game time, while the unscaled one still
        // advances 30 frames, or 0.5 s.
        Time.TimeScale = 0f;

        scope.Frames(30);

        Assert.Equal(0f, game.Time);
        Assert.Equal(0.5f, ui.Time, 3);
    }

    [Fact]
    public void AMissingClipNameIsLoggedAndChangesNothing()
    {
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionX, 0f, 1f));
        var playing = player.Play("Clip");
        scope.Frames(6);

        // Play returns null for an unknown name and leaves the current clip running: 6 frames
        // before and 6 after make 0.2 s.
        var missing = player.Play("Nope");
        scope.Frames(6);

        Assert.Null(missing);
        Assert.Same(playing, player.Current);
        Assert.True(player.IsPlaying("Clip"));
        Assert.Equal(0.2f, player.Time, 3);
        Assert.Contains(scope.Warnings, w => w.Contains("'Nope'", StringComparison.Ordinal));
    }

    [Fact]
    public void PlayAutomaticallyStartsTheFirstListedClip()
    {
        var clip = DataAsset.FromJson<AnimationClip>("""{ "length": 1, "wrapMode": "Loop" }""", "Animations/Spin");
        var go = new GameObject("Spinner");
        var player = go.AddComponent<ClipPlayer>();
        // Goes into the list directly, without AddClip, so the clip is known by its own name,
        // "Spin", taken from the path. The clip has no curves, hence the unchanged position at the
        // end.
        player.clips.Add(clip);
        player.playAutomatically = true;

        scope.Frames(1);

        Assert.True(player.IsPlaying("Spin"));
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
    }
}
