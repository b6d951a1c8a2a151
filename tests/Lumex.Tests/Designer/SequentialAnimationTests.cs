/*
 * Checks a component that plays the clips of a ClipPlayer in the order of its animations list,
 * moving on when a clip ends and wrapping round at the end. The list refers to clips by the names
 * under which they were added to the player.
 */
using Engine;
using Lumex.Tests.UiHelpers;

namespace Lumex.Tests.Designer;

public sealed class SequentialAnimationTests : IDisposable
{
    private readonly UiHelperScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void The_clips_play_in_turn_starting_with_the_second_and_loop_round()
    {
        var go = new GameObject("Chain");
        var player = go.AddComponent<ClipPlayer>();
        player.AddClip(UiHelperScope.Clip(0.5f), "A");
        player.AddClip(UiHelperScope.Clip(0.5f), "B");
        player.AddClip(UiHelperScope.Clip(0.5f), "C");
        var seq = go.AddComponent<SequentialAnimation>();
        seq.animations = [new() { name = "A" }, new() { name = "B" }, new() { name = "C" }];
        var seen = new List<string>();

        // 150 frames at 60 a second are 2.5 seconds, which is room for five clips of half a
        // second.
        for (var i = 0; i < 150; i++)
        {
            scope.Frames(1);
            var name = player.Current?.Name ?? string.Empty;
            // Notes a name just when it changes, so each clip's 30 or so frames leave one entry.
            if (seen.Count == 0 || seen[^1] != name)
            {
                seen.Add(name);
            }
        }

        Assert.Equal(["B", "C", "A", "B", "C"], seen);
    }

    [Fact]
    public void A_single_entry_repeats()
    {
        var go = new GameObject("One");
        var player = go.AddComponent<ClipPlayer>();
        player.AddClip(UiHelperScope.Clip(0.25f), "A");
        var seq = go.AddComponent<SequentialAnimation>();
        seq.animations = [new() { name = "A" }];

        scope.Frames(1);
        Assert.True(player.IsPlaying("A"));
        // The clip lasts 15 frames, so after 21 it has ended once and must have been started
        // again. With one entry, the next index wraps back to 0.
        scope.Frames(20);
        Assert.True(player.IsPlaying("A"));
        Assert.Equal(0, seq.currIndex);
    }
}
