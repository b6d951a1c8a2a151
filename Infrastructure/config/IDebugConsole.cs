namespace Infrastructure;

/// <summary>
/// What debug mode needs of the developer console: switching it on and off, the device
/// information it shows, and the device id as it displays it. The console sits in the framework,
/// below the services, so it is handed in from outside through <see cref="Config.DebugConsole"/>.
/// </summary>
public interface IDebugConsole
{
    /// <summary>Whether the console is open; setting it opens or closes it.</summary>
    bool Enabled { get; set; }

    /// <summary>Rewrites the console's information text before it is shown.</summary>
    Func<string, string>? OnDisplayInfo { get; set; }

    /// <summary>The device id in groups of four, as the console displays it.</summary>
    string DisplayDeviceID { get; }
}
