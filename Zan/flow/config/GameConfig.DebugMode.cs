using Engine;

namespace Zan;

public sealed partial class GameConfig
{
    /// <summary>Settings key of the game's debug switch.</summary>
    public const string DebugModeKey = "GlobalConfigs.DebugMode";

    /// <summary>
    /// The game's debug mode: the stored switch is above 0. Setting it stores 1 or 0 and opens or
    /// closes the debug console, when one is installed.
    /// </summary>
    public static bool DebugMode
    {
        get => Settings.GetInt(DebugModeKey) > 0;
        set
        {
            Settings.SetInt(DebugModeKey, value ? 1 : 0);
            Infrastructure.Config.DebugConsole?.Enabled = value;
        }
    }
}
