using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// Follows the levels being played, whoever plays them, from the screens and the level's record
/// alone: when one starts, whether it was won or lost, with its stacked score, multiplier and
/// gems. Call <see cref="Update"/> once before every frame.
/// </summary>
public sealed class LevelWatcher
{
    private readonly List<LevelResult> results = [];
    private LevelTrack level;

    // The runner of the level last followed: a level ends once, even while its screen lingers.
    private Player? lastRunner;

    // A level whose outcome is known while its result screen still has the reward to pay.
    private LevelResult? unpaid;
    private int gemsAtStart;

    /// <summary>Told when a level starts, in the first frame the runner is under way.</summary>
    public event Action? LevelStarted;

    /// <summary>Told of every level's outcome, once, in the frame it is known.</summary>
    public event Action<LevelResult>? LevelEnded;

    /// <summary>
    /// Told of every level once its result screen has been left and everything it pays is in the
    /// profile, with <see cref="LevelResult.Paid"/> filled in; the same results as <see cref="Results"/>.
    /// </summary>
    public event Action<LevelResult>? LevelSettled;

    /// <summary>The levels settled so far, in play order.</summary>
    public IReadOnlyList<LevelResult> Results => results;

    /// <summary>True while a level runs with the runner running or sprinting, after its first second.</summary>
    public bool InSteadyPlay { get; private set; }

    /// <summary>True while a level is being played.</summary>
    public bool InLevel => level.active;

    /// <summary>Frames the current level has run; 0 outside a level.</summary>
    public int LevelFrames => level.active ? level.frames : 0;

    // What the bot knows of the level being played; the stats are copied every frame, since the
    // home screen that follows a level starts a fresh record.
    private struct LevelTrack
    {
        public bool active;
        public int index;
        public int profileLevelAtStart;
        public int gemsAtStart;
        public int frames;
        public float startedAt;
        public bool finished;
        public int stacked;
        public float multiplier;
        public int gems;
    }

    /// <summary>Looks at the game as the coming frame will find it.</summary>
    public void Update()
    {
        if (unpaid != null && GameManager.CurrentState is State_Main && GameManager.CurrentPopup == null)
        {
            Settle();
        }

        var playing = GameManager.CurrentState as State_Playing;
        var player = Playground.player;
        if (!level.active)
        {
            InSteadyPlay = false;
            if (playing != null && player is { IsDestroyed: false, State: not Player.StateMode.Ready } && player != lastRunner)
            {
                // A level that starts before its predecessor's screen was left settles it with what it paid so far.
                Settle();
                lastRunner = player;
                BeginLevel();
            }

            return;
        }

        level.frames++;
        var stats = PlayInfo.stats;
        var alive = player is { IsDestroyed: false };
        if (playing != null && alive && PlayInfo.level.index == level.index)
        {
            level.gems = stats.grabGems;
            if (!level.finished)
            {
                level.stacked = stats.grabbedObstaclesScore;
            }

            if (player!.State == Player.StateMode.Finished && !level.finished)
            {
                level.finished = true;
                level.multiplier = stats.reachedScoreBonus;
            }
        }

        // The win screen as well as the level: at the highest level a win leaves the level where it is.
        if (GameProfile.Level > level.profileLevelAtStart || GameManager.CurrentState is State_Win)
        {
            EndLevel(won: true);
        }
        else if (playing == null || !alive || player!.State == Player.StateMode.Lost)
        {
            EndLevel(won: false);
        }
        else
        {
            InSteadyPlay = player.State is Player.StateMode.Moving or Player.StateMode.Run
                && Time.UnscaledTime - level.startedAt >= AutoplayBot.WarmUpSeconds;
        }
    }

    private void BeginLevel()
    {
        level = new LevelTrack
        {
            active = true,
            index = PlayInfo.level.index,
            profileLevelAtStart = GameProfile.Level,
            gemsAtStart = GameProfile.Gems,
            startedAt = Time.UnscaledTime,
        };
        LevelStarted?.Invoke();
    }

    private void EndLevel(bool won)
    {
        InSteadyPlay = false;
        level.active = false;
        var result = new LevelResult(
            level.index,
            won,
            level.stacked,
            won ? level.multiplier : 0f,
            won ? State_Playing.FinalScore(level.stacked, level.multiplier) : level.stacked,
            level.gems,
            level.frames);
        unpaid = result;
        gemsAtStart = level.gemsAtStart;
        LevelEnded?.Invoke(result);
    }

    /// <summary>Settles a level whose outcome is known but whose result screen is still up, as things stand.</summary>
    public void Settle()
    {
        if (unpaid is not { } result)
        {
            return;
        }

        unpaid = null;
        result = result with { Paid = GameProfile.Gems - gemsAtStart };
        results.Add(result);
        LevelSettled?.Invoke(result);
    }
}
