using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Turns Ctrl+C and termination requests into the game's own quit, so stored data gets written.</summary>
public static class QuitSignals
{
    /// <summary>
    /// Catches SIGINT and SIGTERM (Ctrl+C and shutdown on Windows), cancels the default termination
    /// and calls <paramref name="onQuit"/> on the signal thread. A second signal while the game is
    /// still quitting is let through, so a hung quit can still be killed from the terminal.
    /// </summary>
    /// <param name="onQuit">Starts the host's normal quit; keep it short and thread-safe (setting a flag is ideal).</param>
    /// <returns>Dispose to stop catching the signals.</returns>
    public static IDisposable Install(Action onQuit)
    {
        ArgumentNullException.ThrowIfNull(onQuit);
        var handler = new QuitSignalHandler(onQuit);
        try
        {
            handler.Register(PosixSignal.SIGINT);
            handler.Register(PosixSignal.SIGTERM);
        }
        catch (PlatformNotSupportedException ex)
        {
            Log.Warning($"Quit signals are not available here: {ex.Message}");
        }

        return handler;
    }
}
