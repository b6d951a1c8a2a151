using Zan.Info;
using Zan.Model;

namespace Zan;

/// <summary>
/// The one shared record of the level being played: its description, its statistics, the
/// campaign's callbacks for leaving, losing and winning, and the rolled reward. Replaced as a
/// whole every time the home screen opens.
/// </summary>
public static class PlayInfo
{
    public static Stats stats = new();

    public static Level level = new();

    /// <summary>The player leaves the level; the argument gets true to go home, false to play on.</summary>
    public static Action<Action<bool>>? onLeave;

    /// <summary>The runner is lost; the argument leaves the playing screen.</summary>
    public static Action<Action>? onLost;

    /// <summary>The final score is counted.</summary>
    public static Action<Action>? onWin;

    /// <summary>The hero the runner shows.</summary>
    public static int heroId;

    /// <summary>The level's reward; its gems are offered by the win or lose screen, its keys are not paid.</summary>
    public static TintaraRewardModel reward = new();

    /// <summary>A fresh record: new statistics and level, no callbacks, hero 0, an empty reward.</summary>
    public static void Reset()
    {
        stats = new Stats();
        level = new Level();
        onLeave = null;
        onLost = null;
        onWin = null;
        heroId = 0;
        reward = new TintaraRewardModel();
    }
}
