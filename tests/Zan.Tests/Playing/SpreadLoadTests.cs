/*
 * Compares Playground.LoadSpread, which builds a level over several frames, with Load, which
 * builds it at once. Playground.Building tells when a spread build is under way; until it clears
 * there is no runner and the game refuses to start. The tests step the host frame by frame and
 * watch Road.all, the shared list of pieces, leaving out destroyed ones where old and new pieces
 * may overlap.
 */
using Engine;
using Engine.Rendering;
using Lumex;

namespace Zan.Tests.Playing;

/// <summary>The level grown over frames behind the home screen, against the level built in one go.</summary>
public sealed class SpreadLoadTests : PlayingTestBase
{
    /// <summary>
    /// With the start and end pieces added, these three make a level of five pieces.
    /// </summary>
    private static readonly int[] Roads = [1, 2, 3];

    [Fact]
    public void A_level_grown_over_frames_has_the_pieces_and_colours_of_one_built_in_one_go()
    {
        LoadLevel(Roads);
        // Both builds replace an already loaded level and start from the same seed, so they can
        // match only if they draw random numbers in the same order.
        GameRandom.Seed(11);
        Playground.Instance.Load();
        Host.RunFrames(1);
        var inOneGo = Describe();

        LoadLevel(Roads);
        GameRandom.Seed(11);
        Playground.Instance.LoadSpread();
        Assert.True(RunFramesUntil(() => !Playground.Building, maxFrames: 20));
        Host.RunFrames(1);

        Assert.Equal(inOneGo, Describe());
        // Not filtered for destroyed pieces: the replaced level must have left the list
        // altogether.
        Assert.Equal(["Start", "Road_1_1_1", "Road_2_1_1", "Road_3_1_1", "End"], Road.all.Select(r => r.Name));
        Assert.Same(Playground.player!.Transform, Camera.Main!.Transform.Parent);
    }

    [Fact]
    public void While_the_level_grows_there_is_no_runner_and_at_most_one_new_piece_a_frame()
    {
        LoadLevel(Roads);
        var old = Playground.player!;

        Playground.Instance.LoadSpread();
        var frames = 0;
        var lastCount = Road.all.Count(r => !r.IsDestroyed);
        while (Playground.Building)
        {
            Assert.Null(Playground.player);
            Host.RunFrame();
            frames++;
            var count = Road.all.Count(r => !r.IsDestroyed);
            // Zero is allowed, as a frame may add no piece; two in one frame would defeat the
            // spreading.
            Assert.InRange(count - lastCount, 0, 1);
            lastCount = count;
            Assert.True(frames < 20, "the build never ended");
        }

        Assert.True(old.IsDestroyed);
        // Three roads and the two ends, at no more than one a frame, need at least five frames.
        Assert.True(frames >= Roads.Length + 2, $"built in {frames} frames");
        Assert.Equal(Player.StateMode.Ready, Playground.player!.State);
    }

    [Fact]
    public void The_level_cannot_start_until_it_is_complete()
    {
        LoadLevel(Roads);
        Playground.Instance.LoadSpread();

        Assert.False(CampaignLogic.StartGame());
        Assert.IsNotType<State_Playing>(GameManager.CurrentState);
        Assert.True(RunFramesUntil(() => !Playground.Building, maxFrames: 20));
        Assert.True(CampaignLogic.StartGame());
        Assert.IsType<State_Playing>(GameManager.CurrentState);
    }

    [Fact]
    public void A_build_in_one_go_drops_a_build_still_growing()
    {
        LoadLevel(Roads);
        Playground.Instance.LoadSpread();
        // Three frames cannot finish a build that needs at least five, so Load meets a half-grown
        // level.
        Host.RunFrames(3);

        Playground.Instance.Load();
        Host.RunFrames(1);

        Assert.False(Playground.Building);
        Assert.Equal(["Start", "Road_1_1_1", "Road_2_1_1", "Road_3_1_1", "End"], Road.all.Where(r => !r.IsDestroyed).Select(r => r.Name));
    }

    // Every piece by name, then every obstacle's and switcher's colour in hierarchy order.
    private static List<string> Describe()
    {
        var lines = new List<string>();
        foreach (var road in Road.all.Where(r => !r.IsDestroyed))
        {
            lines.Add(road.Name);
            // Inactive elements are included, so a switcher that is turned off still counts in the
            // comparison.
            foreach (var element in road.GetComponentsInChildren<LevelElement>(includeInactive: true))
            {
                lines.Add(element switch
                {
                    Obstacle o => $"obstacle {o.Color} {o.ComboColor}",
                    ColorSwitcher s => $"switcher {s.Color} {s.GameObject.ActiveSelf}",
                    _ => element.GetType().Name,
                });
            }
        }

        return lines;
    }
}
