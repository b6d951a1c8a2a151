using Engine;
using Lumex;

namespace Zan.Tests.Playing;

/// <summary>The launch's level and autostart, as the command line hands them to the game's install entry.</summary>
public sealed class LaunchOptionTests
{
    [Theory]
    [InlineData(null, false, 1)]
    [InlineData(7, false, 7)]
    [InlineData(7, true, 7)]
    public void The_home_screen_builds_the_asked_level_and_autostart_starts_it(int? level, bool autostart, int expected)
    {
        using var session = new PlayingSession(new GameLaunch(level, autostart));

        Assert.True(session.RunUntil(() => GameManager.CurrentState is State_Main, 600), "the home screen opens");
        // The loading screen stays its three seconds over the home screen; autostart waits it out.
        session.RunFrames(240);

        Assert.Equal(expected, GameProfile.Level);
        Assert.Equal(expected, PlayInfo.level.index);
        if (autostart)
        {
            Assert.IsType<State_Playing>(GameManager.CurrentState);
            Assert.Equal(Player.StateMode.Moving, Playground.player!.State);
        }
        else
        {
            Assert.IsType<State_Main>(GameManager.CurrentState);
            Assert.Equal(Player.StateMode.Ready, Playground.player!.State);
        }
    }
}
