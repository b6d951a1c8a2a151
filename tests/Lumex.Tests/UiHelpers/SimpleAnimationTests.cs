/*
 * Checks how SimpleAnimation picks and plays entries, either by id or by a weighted draw from a
 * group. Animated builds an object with a ClipPlayer and the given entries, and the tests then
 * read the returned clip state together with CurrentId, animLength, lastGroup and groups. Time
 * moves only through UiHelperScope.Frames, at 60 frames to the second, so 30 frames are half of a
 * one-second clip. Clips from UiHelperScope.Clip slide the object along x, which makes the pose
 * readable as well.
 */
using Engine;

namespace Lumex.Tests.UiHelpers;

public sealed class SimpleAnimationTests : IDisposable
{
    private readonly UiHelperScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void PlayByIdJustOnceLeavesTheCurrentClipRunning()
    {
        var anim = Animated(Entry("Open", id: 3, length: 1f));
        var first = anim.PlayById(3, justOnce: true);
        scope.Frames(30);

        var again = anim.PlayById(3, justOnce: true);

        Assert.Same(first, again);
        // The clip is still at 0.5 s, where the 30 frames left it; a restart would have put it
        // back to 0.
        Assert.Equal(0.5f, again!.Time, 3);
        Assert.Equal(3, anim.CurrentId);
    }

    [Fact]
    public void PlayByIdPlaysTheFirstEntryWithTheIdAndForgetsTheRandomPool()
    {
        var anim = Animated(Entry("Idle", id: 0, length: 1f, group: 4), Entry("Open", id: 1, length: 1f), Entry("Other", id: 1, length: 1f));
        // The draw sets up a pool for group 4, so the -1 expected below shows that playing by id
        // clears it.
        anim.PlayRandom(4, SimpleAnimation.Mode.StopPrevious);

        var state = anim.PlayById(1, justOnce: false);

        Assert.Equal("Open", state!.Name);
        Assert.True(state.IsPlaying);
        Assert.Equal(1, anim.CurrentId);
        Assert.Equal(-1, anim.lastGroup);
        Assert.Equal(1f, anim.animLength);
    }

    [Fact]
    public void PlayByIdWithoutSuchAnEntryReturnsNothing()
    {
        var anim = Animated(Entry("Idle", id: 0, length: 1f));
        var idle = anim.PlayById(0, justOnce: false);

        // An unknown id changes nothing: the idle state and its id 0 both stay current.
        Assert.Null(anim.PlayById(7, justOnce: false));
        Assert.Same(idle, anim.CurrentState);
        Assert.Equal(0, anim.CurrentId);
    }

    [Fact]
    public void AGroupDrawsItsEntriesInProportionToTheirChances()
    {
        var anim = Animated(Entry("Often", id: 1, length: 1f, chance: 3), Entry("Seldom", id: 2, length: 1f, chance: 1),
            Entry("Elsewhere", id: 3, length: 1f, group: 1));
        // A fixed seed makes the draws, and so the counts, the same on each run.
        GameRandom.Seed(20240611);
        var counts = new Dictionary<int, int> { [1] = 0, [2] = 0, [3] = 0 };

        const int draws = 4000;
        for (var i = 0; i < draws; i++)
        {
            anim.PlayRandom(0, SimpleAnimation.Mode.StopPrevious);
            counts[anim.CurrentId]++;
        }

        // The pool holds one slot per unit of chance, 3 + 1 = 4, and leaves out the entry of group
        // 1. Over 4000 draws that means about 3000 and 1000, and the ranges allow 150 either way.
        Assert.Equal(4, anim.groups.Count);
        Assert.InRange(counts[1], 2850, 3150);
        Assert.InRange(counts[2], 850, 1150);
        Assert.Equal(0, counts[3]);
    }

    [Fact]
    public void DiscardNextLetsTheRunningClipFinishThenDrawsAgain()
    {
        var anim = Animated(Entry("Wave", id: 1, length: 0.5f), Entry("Jump", id: 2, length: 0.5f, group: 5));
        var wave = anim.PlayById(1, justOnce: false);
        scope.Frames(10);

        // Only 10 of the clip's 30 frames have passed, so the request is dropped and the running
        // state comes back.
        Assert.Same(wave, anim.PlayRandom(5, SimpleAnimation.Mode.DiscardNext));
        Assert.Equal(1, anim.CurrentId);

        // 40 frames in all, about 0.67 s, take the 0.5 s clip past its end, so the next draw is
        // accepted.
        scope.Frames(30);
        var jump = anim.PlayRandom(5, SimpleAnimation.Mode.DiscardNext);

        Assert.Equal("Jump", jump!.Name);
        Assert.Equal(2, anim.CurrentId);
    }

    [Fact]
    public void DrawingTheCurrentEntryOnlyRestartsItsCountdown()
    {
        var anim = Animated(Entry("Loop", id: 1, length: 1f, wrap: ClipWrapMode.Loop));
        var loop = anim.PlayRandom(0, SimpleAnimation.Mode.StopPrevious);
        scope.Frames(30);
        // animLength counts down as the clip plays: 1 s less 30 frames leaves 0.5.
        Assert.Equal(0.5f, anim.animLength, 2);

        var again = anim.PlayRandom(0, SimpleAnimation.Mode.StopPrevious);

        // The only entry is drawn again. Its countdown returns to 1 while the clip's own time
        // stays at 0.5, so a loop does not jump back to its start.
        Assert.Same(loop, again);
        Assert.Equal(1f, anim.animLength);
        Assert.Equal(0.5f, again!.Time, 3);
    }

    [Fact]
    public void AnEmptyGroupKeepsTheCurrentState()
    {
        var anim = Animated(Entry("Idle", id: 0, length: 1f));
        var idle = anim.PlayById(0, justOnce: false);

        // No entry belongs to group 9, so the pool ends up empty and the idle state is returned.
        Assert.Same(idle, anim.PlayRandom(9, SimpleAnimation.Mode.StopPrevious));
        Assert.Empty(anim.groups);
    }

    [Fact]
    public void StopShowsTheFirstPoseStopsAndForgetsTheId()
    {
        var anim = Animated(Entry("Slide", id: 2, length: 1f));
        anim.PlayById(2, justOnce: false);
        scope.Frames(30);

        // After 30 frames the object is at x = 0.5. Finding it at 0 afterwards shows that the
        // first pose was applied, not just that the player was halted.
        anim.Stop();
        scope.Frames(5);

        Assert.False(anim.target!.IsPlaying());
        Assert.Equal(0f, anim.Transform.LocalPosition.X);
        Assert.Equal(-1, anim.CurrentId);
    }

    [Fact]
    public void AMissingClipIsLoggedAndLeavesNoState()
    {
        var anim = Animated(Entry("Idle", id: 0, length: 1f));
        // This entry carries no clip, and the player knows none by its name.
        anim.animations.Add(new SimpleAnimation.AnimationData { name = "Nowhere", id = 5 });

        Assert.Null(anim.PlayById(5, justOnce: false));
        // The id is taken over even though nothing plays, unlike an id with no entry, which leaves
        // CurrentId alone.
        Assert.Equal(5, anim.CurrentId);
        Assert.Contains(scope.Log.Texts(LogLevel.Warning), w => w.Contains("'Nowhere'", StringComparison.Ordinal));
    }

    /// <summary>
    /// The player shares the object with the animation, and the entries are added in the order
    /// given, which decides between entries with the same id.
    /// </summary>
    private static SimpleAnimation Animated(params SimpleAnimation.AnimationData[] entries)
    {
        var go = new GameObject("Animated");
        go.AddComponent<ClipPlayer>();
        var anim = go.AddComponent<SimpleAnimation>();
        anim.animations.AddRange(entries);
        return anim;
    }

    // The entry carries its clip; the player learns it on first play.
    private static SimpleAnimation.AnimationData Entry(string name, int id, float length, int group = 0, int chance = 1, ClipWrapMode wrap = ClipWrapMode.Once) =>
        new() { title = name, name = name, clip = UiHelperScope.Clip(length, wrap), id = id, group = group, chance = chance };
}
