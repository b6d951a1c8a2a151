using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// Plays the game unattended through its input alone: once before every frame it writes the
/// pointer, keys and stick of a <see cref="VirtualInput"/> that the host reads as a player's.
/// It reads the screens and the level's scene to decide, but never calls into the runner or the
/// campaign: on the home screen it presses the start area, in a level it steers toward blocks of
/// the runner's colour and away from other colours and pits, taps through the sprint, and
/// declines every offer on the way to the next level.
/// </summary>
public sealed partial class AutoplayBot
{
    /// <summary>Real seconds at the start of a level that do not count as steady play.</summary>
    public const float WarmUpSeconds = 1f;

    private readonly VirtualInput input;
    private int frame;

    /// <summary>A bot that writes <paramref name="input"/>, which must be the input's source.</summary>
    public AutoplayBot(VirtualInput input)
    {
        this.input = input;
        input.State.GamepadConnected = true;
        Levels.LevelStarted += ScanLevel;
        Levels.LevelEnded += _ => ReleaseAll();
    }

    /// <summary>The levels the bot has played and is playing.</summary>
    public LevelWatcher Levels { get; } = new();

    /// <summary>Decides this frame's input; call once before every frame.</summary>
    public void Step()
    {
        frame++;
        Levels.Update();
        if (FinishClick() || OnOverlay())
        {
            return;
        }

        ActOnScreen();
    }
}
