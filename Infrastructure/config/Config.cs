using Engine;
using Infrastructure.Model;
using Lumex;

namespace Infrastructure;

/// <summary>
/// The publisher services' configuration, "Configs/InfrastructureConfig": the services' version,
/// the debug-mode switch, and a dynamic model (update demand, ad places, notification schedule)
/// that a saved copy on the device replaces from the next start on. Everything is static; the
/// asset loads on the first use of a model property.
/// </summary>
public sealed class Config : StaticConfig<Config, InfrastructureConfig>
{
    public DynamicModel dynamicModel = new();

    /// <summary>The publisher services' version.</summary>
    public const string Version = Loader.Version;

    protected override void OnInitialize()
    {
        if (DebugConsole is { } console)
        {
            console.OnDisplayInfo = _ => "Ver: " + Application.Version + "\nId: " + console.DisplayDeviceID;
        }

        dynamicModel = LoadData(dynamicModel);

        // Switching it on again opens the console and hides the banner from the very start.
        if (DebugMode)
        {
            DebugMode = true;
        }
    }

    /// <summary>Forgets the loaded asset and the installed console, as a new process would.</summary>
    internal static void Reset()
    {
        Forget();
        DebugConsole = null;
    }

    /// <summary>Whether an application update is asked for.</summary>
    public static Update Update => Instance.dynamicModel.update;

    /// <summary>The minimum levels of the ad kinds and the standard ad places.</summary>
    public static AdPlaces AdPlaces => Instance.dynamicModel.adPlaces;

    /// <summary>The local-notification schedule.</summary>
    public static Notifications Notifications => Instance.dynamicModel.notifications;

    /// <summary>The dynamic model itself; callers may replace its members (a remote schedule does).</summary>
    public static DynamicModel DynamicData => Instance.dynamicModel;

    /// <summary>Keeps the dynamic model on the device; from the next start on it wins over the asset's.</summary>
    public static void Save() => SaveData(Instance.dynamicModel);

    /// <summary>
    /// Replaces the dynamic model by the one in <paramref name="json"/> (keys are the field names;
    /// a missing key keeps the model's default) and keeps it. A text shorter than 2 characters is
    /// ignored; one that does not read is logged and changes nothing.
    /// </summary>
    public static void Save(string json)
    {
        if (TryReadData<DynamicModel>(json, "[Config]", out var model))
        {
            Instance.dynamicModel = model;
            Save();
        }
    }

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
