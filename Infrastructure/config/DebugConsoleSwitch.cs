using Lumex;

namespace Infrastructure;

/// <summary>Debug mode's handle on the framework's console, which cannot know the services it sits under.</summary>
public sealed class DebugConsoleSwitch : IDebugConsole
{
    /// <inheritdoc />
    public bool Enabled
    {
        get => DebugConsole.IsOpen;
        set => DebugConsole.IsOpen = value;
    }

    /// <inheritdoc />
    public Func<string, string>? OnDisplayInfo
    {
        get => DebugConsole.OnDisplayInfo;
        set => DebugConsole.OnDisplayInfo = value;
    }

    /// <inheritdoc />
    public string DisplayDeviceID => DebugConsole.DisplayDeviceID;

    /// <summary>
    /// Hands the console to debug mode, lets it share saved logs through the platform's sharing,
    /// and adds the profile's commands and the screenshot sharing.
    /// </summary>
    public static void Install()
    {
        Config.DebugConsole ??= new DebugConsoleSwitch();
        DebugConsole.FileSharer ??= Utils.ShareFile;
        DebugConsole.Register("profile", "reset", ": Quit the game, clear all and reset profile data", Profile.Reset);
        DebugConsole.Register("profile", "display", ": Display all profile data", Profile.Display);
        DebugConsole.Register("share", "screenshot", ": Capture the screen and share the picture", ShareScreenshot);
    }

    private static void ShareScreenshot() => ShareScreenshoter.Share(Engine.Application.ProductName);
}
