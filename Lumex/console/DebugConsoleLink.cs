namespace Lumex;

/// <summary>
/// The one way other screens ask for the debug console, so that a popup (the settings popup's
/// hidden code field) can open it without knowing how the console is built or where it lives.
/// </summary>
public static class DebugConsoleLink
{
    /// <summary>Raised on the main thread when something asks to open the console.</summary>
    public static event Action? OpenRequested;

    /// <summary>Asks whoever owns the console to open it; nothing happens while nobody listens.</summary>
    public static void RequestOpen() => OpenRequested?.Invoke();
}
