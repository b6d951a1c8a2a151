using System.Diagnostics;

namespace Ordeal;

/// <summary>Sends POSIX signals to a game process with the system's own kill command.</summary>
internal static class Signals
{
    /// <summary>SIGINT, as Ctrl+C in a terminal.</summary>
    public const string Interrupt = "INT";

    /// <summary>SIGTERM, as a service manager stops a program.</summary>
    public const string Terminate = "TERM";

    /// <summary>SIGKILL: no chance to clean up.</summary>
    public const string Kill = "KILL";

    /// <summary>Sends <paramref name="signal"/> to <paramref name="process"/>; nothing when it has exited already.</summary>
    public static void Send(Process process, string signal)
    {
        try
        {
            if (process.HasExited)
            {
                return;
            }

            if (signal == Kill)
            {
                process.Kill(entireProcessTree: true);
                return;
            }

            using var sender = Process.Start(new ProcessStartInfo("kill", ["-s", signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])
            {
                UseShellExecute = false,
            });
            sender?.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // Exited between the check and the signal.
        }
    }
}
