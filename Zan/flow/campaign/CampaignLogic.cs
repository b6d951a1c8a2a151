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
public static partial class CampaignLogic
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
        level.playerInitalColor = choosePlayerColor(number);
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
        PlayInfo.onLeave = OnLeave;
        PlayInfo.onLosed = OnLosed;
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
}
