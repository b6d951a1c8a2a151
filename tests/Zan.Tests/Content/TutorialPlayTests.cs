using Engine;
using Zan.Tests.Playing;
using Lumex;

namespace Zan.Tests.Content;

/// <summary>
/// The first three levels played through the shipped scene with the pointer, as a newcomer who
/// steers to their colour and away from the rest would: each is won, and lasts about as long
/// as a first level should, from the press on the home screen to the end of the throw.
/// </summary>
public sealed class TutorialPlayTests : IDisposable
{
    private readonly PlayingSession session = new();

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_first_level_is_won_by_steering_alone_in_35_to_50_seconds(int level)
    {
        // The loading screen covers the home screen until start-up is over and three seconds have passed.
        Assert.True(session.RunUntil(() => GameManager.CurrentState is State_Main && Popup_Loading.instance == null, 600), "the home screen opens");

        // A player who has rated is not asked again, so no rate-us popup covers the road.
        Rateus.Current = 5;
        GameProfile.Level = level;
        GameManager.OpenState<State_Main>();
        session.RunFrames(30);
        var player = Playground.player!;
        Assert.Equal(level, PlayInfo.level.index);

        session.Pointer.PointerDown(270f, 600f);
        session.RunFrames(2);
        var pilot = new Autopilot(session.Pointer);
        var frames = 0;
        var ended = session.RunUntil(
            () => player.State is Player.StateMode.Finished or Player.StateMode.Losing or Player.StateMode.Lost,
            60 * 90,
            () =>
            {
                frames++;
                pilot.Step(player);
            });

        Assert.True(ended, "the level ends");
        Assert.True(player.State == Player.StateMode.Finished, $"level {level} is lost at {player.movement!.ForwardPosition:0.0} of {Road.TotalLength:0.0}");
        Assert.InRange(frames / 60f, 35f, 50f);
        Assert.True(PlayInfo.stats.grabbedObstaclesScore > 0);
    }
}
