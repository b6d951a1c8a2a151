using System.Globalization;
using System.Text.Json;
using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// One pass through a campaign level: prepares <see cref="PlayInfo"/> when the home screen
/// opens, starts the level, and handles leaving, losing and winning. The player always plays the
/// profile's current level; only a win moves it on. Static operations only.
/// </summary>
public static class CampaignLogic
{
    private static readonly JsonSerializerOptions indented = new(PlayerPrefsEx.JsonOptions) { WriteIndented = true };

    /// <summary>
    /// Prepares <see cref="PlayInfo"/> for the profile's current level: its number, a freshly
    /// chosen first colour, its road sequence (the same on every play) and a fresh reward roll.
    /// Called by the home screen every time it is created.
    /// </summary>
    public static void ResetGame()
    {
        PlayInfo.Reset();
        var number = GameProfile.Level;
        var level = PlayInfo.level;
        level.index = number;
        level.name = "Level " + number.ToString(CultureInfo.InvariantCulture);
        level.theme = 0;
        level.playerInitialColor = choosePlayerColor(number);
        PlayInfo.heroId = 0;
        level.roads = selectRoads(level.index);
        level.keys = 0;
        PlayInfo.reward = TintaraRewards.GetResult(GameConfig.Rewards.levelEnds);

        if (GameConfig.DebugMode)
        {
            LogLevel(level);
        }
    }

    /// <summary>Hands the campaign's callbacks to the level and opens the playing screen over the level scene the home screen built.</summary>
    public static void StartGame()
    {
        // Counted from the press, the level's physics steps (and with them every contact the
        // runner makes) fall on the same frames of the level however long start-up, the loading
        // screen and the home screen took, so a seeded level plays the same after any of them.
        Time.RealignFixedSteps();

        PlayInfo.onLeave = OnLeave;
        PlayInfo.onLost = OnLost;
        PlayInfo.onWin = OnWin;
        GameManager.OpenState<State_Playing>(resetStack: false);
    }

    private static void LogLevel(Zan.Info.Level level)
    {
        try
        {
            Log.Info("PlayInfo:" + JsonSerializer.Serialize(level, indented));
        }
        catch (Exception)
        {
            // A debug aid only; a level that can't be written out must not stop the level.
        }
    }

    // The level world as the campaign reaches it, kept in fields so tests can put their own in.

    /// <summary>The runner's first colour for a level number.</summary>
    internal static Func<int, ElementsColor> choosePlayerColor = LevelCreator.ChoosePlayerColor;

    /// <summary>The road piece ids of a level number, the same on every call.</summary>
    internal static Func<int, List<int>> selectRoads = LevelCreator.SelectRoads;

    /// <summary>Rebuilds the level scene behind the screens: the home screen when it opens, and the lose screen when it leaves.</summary>
    internal static Action loadPlayground = LoadPlayground;

    private static void LoadPlayground() => Playground.Instance.Load();

    /// <summary>Puts the real level world back; for tests.</summary>
    internal static void UseLevelWorld()
    {
        choosePlayerColor = LevelCreator.ChoosePlayerColor;
        selectRoads = LevelCreator.SelectRoads;
        loadPlayground = LoadPlayground;
    }

    /// <summary>
    /// The player asked to leave: the level pauses under the pause popup, whose answer (true for
    /// home, false to play on) goes to <paramref name="exitPlaying"/> once the clock runs again,
    /// at the pace it had (fever mode and slow motion go on where they were).
    /// </summary>
    public static void OnLeave(Action<bool> exitPlaying)
    {
        var pace = Time.TimeScale;
        Time.TimeScale = 0f;
        var popup = GameManager.OpenPopup<Popup_Pause>();
        if (popup == null)
        {
            // No pause popup to answer: a level frozen at time scale 0 would be stuck for good.
            Time.TimeScale = pace;
            exitPlaying(false);
            return;
        }

        popup.Setup(goHome =>
        {
            Time.TimeScale = goHome ? 1f : pace;
            exitPlaying(goHome);
        });
    }

    /// <summary>
    /// The runner is lost: the player keeps the gems collected in the level, the stacked score
    /// joins the level's reward, the reward is paid and the profile saved, and the lose screen
    /// opens to offer multiplying it. The profile's level stays, so the next play is the same
    /// level. Paying before the screen opens means a quit or a crash on it loses nothing.
    /// </summary>
    public static void OnLost(Action exitPlaying)
    {
        GameProfile.EarnGems(PlayInfo.stats.grabGems, "Lose", "level");
        PlayInfo.reward.gems = Saturating.Add(PlayInfo.reward.gems, PlayInfo.stats.grabbedObstaclesScore);
        State_Lose.PayReward(PlayInfo.reward.gems);
        GameProfile.Save();
        GameManager.OpenState<State_Lose>(resetStack: false)?.Setup(() =>
        {
            exitPlaying();
            loadPlayground();
        });
    }

    /// <summary>
    /// The level is won and its final score counted: the collected gems are paid, the stacked
    /// score joins the level's reward, the reward's hero is given, the profile moves to the next
    /// level, the reward is paid and the profile saved, and the win screen opens to offer
    /// multiplying it. <paramref name="exitPlaying"/> is not needed: the win
    /// screen returns to a fresh home screen itself.
    /// </summary>
    public static void OnWin(Action exitPlaying)
    {
        if (PlayInfo.stats.grabGems > 0)
        {
            GameProfile.EarnGems(PlayInfo.stats.grabGems, "Win", "level");
        }

        PlayInfo.reward.gems = Saturating.Add(PlayInfo.reward.gems, PlayInfo.stats.grabbedObstaclesScore);
        GameProfile.AddHero(PlayInfo.reward.hero);
        Time.TimeScale = 1f;
        GameProfile.Level = Saturating.Add(GameProfile.Level, 1);
        State_Win.PayReward(PlayInfo.reward.gems);
        GameProfile.Save();
        GameManager.OpenState<State_Win>(resetStack: false);
    }
}
