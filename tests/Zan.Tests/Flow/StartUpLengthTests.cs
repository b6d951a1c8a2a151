using Engine;
using Infrastructure;
using Lumex;
using Zan.Tests.Playing;

namespace Zan.Tests.Flow;

/// <summary>
/// How long start-up takes is no part of the levels: the seeded levels the bot plays after it
/// play the same when it takes a frame, or a good deal, longer.
/// </summary>
public sealed class StartUpLengthTests
{
    private const int Levels = 3;

    // After every post-load action of the game's own, so the whole of start-up is held.
    private const int DelayOrder = 1000;

    private const int MaxFrames = 60 * 60 * 4 * Levels;

    // The levels after a start-up of the game's own length, played once for every row.
    private static readonly Lazy<Run> prompt = new(() => Play(0));

    // A few frames more: the home screen opens that much later, while the loading screen's
    // minimum mostly still lets the first level start on the same frame (each row lands on
    // another phase of the physics step against the frames). Then a start-up that outlasts
    // the loading screen's minimum, so that the first level starts later too.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(200)]
    public void Seeded_levels_play_the_same_when_start_up_takes_longer(int extraFrames)
    {
        var late = Play(extraFrames);

        Assert.Equal(Levels, prompt.Value.Results.Count);
        Assert.All(prompt.Value.Results, r => Assert.True(r.Won));
        Assert.Equal(prompt.Value.Results, late.Results);

        // The longer start-up did happen: the home screen came up that much later.
        Assert.Equal(prompt.Value.HomeFrame + extraFrames, late.HomeFrame);
        if (extraFrames > 60)
        {
            Assert.True(late.FirstLevelFrame > prompt.Value.FirstLevelFrame);
        }
    }

    private static Run Play(int extraFrames)
    {
        using var session = new PlayingSession(addSteps: startup => startup.Add(
            StartupPhase.AfterFirstScene,
            () => Loader.AddPostloadAction(DelayOrder, () => WaitFrames(extraFrames))));
        var bot = new AutoplayBot(session.Pointer);
        var homeFrame = -1;
        var firstLevelFrame = -1;
        bot.Levels.LevelStarted += () =>
        {
            if (firstLevelFrame < 0)
            {
                firstLevelFrame = Time.FrameCount;
            }
        };

        for (var frame = 0; frame < MaxFrames && bot.Levels.Results.Count < Levels; frame++)
        {
            bot.Step();
            session.Host.RunFrame();
            if (homeFrame < 0 && GameManager.CurrentState is State_Main)
            {
                homeFrame = Time.FrameCount;
            }
        }

        return new Run([.. bot.Levels.Results], homeFrame, firstLevelFrame);
    }

    private static async Task WaitFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            await Awaitable.NextFrame().ConfigureAwait(true);
        }
    }

    private sealed record Run(List<LevelResult> Results, int HomeFrame, int FirstLevelFrame);
}
