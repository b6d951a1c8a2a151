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
public sealed partial class Config : StaticConfig<Config, InfrastructureConfig>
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
}
