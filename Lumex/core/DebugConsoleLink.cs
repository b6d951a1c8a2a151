namespace Lumex;

/// <summary>
/// Where a screen asks for the developer console without knowing it: the settings popup raises
/// <see cref="OpenRequested"/> when the access code is typed, and the console, wherever it is
/// installed, subscribes to it. Nobody subscribed means no console in this build: the request is dropped.
/// </summary>
public static class DebugConsoleLink
{
    /// <summary>Raised on the main thread each time someone asks for the console.</summary>
    public static event Action? OpenRequested;

    /// <summary>Asks the installed console, if any, to open.</summary>
    public static void RequestOpen() => OpenRequested?.Invoke();
}
