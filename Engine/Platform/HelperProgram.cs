using System.ComponentModel;
using System.Diagnostics;

namespace Engine;

/// <summary>Starts one of the desktop's helper programs (a browser launcher, a notification tool) and does not wait for it.</summary>
internal static class HelperProgram
{
    /// <summary>
    /// True when the program started; a program that cannot be started is one warning naming
    /// <paramref name="purpose"/>, never an exception to the game.
    /// </summary>
    public static bool Start(ProcessStartInfo info, string purpose)
    {
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Win32Exception ex)
        {
            Log.Warning($"Could not start {info.FileName} to {purpose}: {ex.Message}");
            return false;
        }
    }
}
