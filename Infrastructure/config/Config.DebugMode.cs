using Engine;

namespace Infrastructure;

public sealed partial class Config
{
    /// <summary>Settings key of the debug switch; it outlives the run.</summary>
    public const string DebugModeKey = "FoundationConfigs.DebugMode";

    /// <summary>The developer console debug mode drives; nothing is switched while none is installed.</summary>
    public static IDebugConsole? DebugConsole { get; set; }

    /// <summary>
    /// Debug mode: the stored switch is above 0. Setting it stores 1 or 0 and, while the game runs,
    /// opens or closes the debug console; switching it on also hides the banner, which would
    /// cover the console.
    /// </summary>
    public static bool DebugMode
    {
        get => Settings.GetInt(DebugModeKey) > 0;
        set
        {
            Settings.SetInt(DebugModeKey, value ? 1 : 0);
            if (EngineHost.Current is null)
            {
                return;
            }

            DebugConsole?.Enabled = value;
            if (value)
            {
                Ad.OnDebugModeOn();
            }
        }
    }
}
