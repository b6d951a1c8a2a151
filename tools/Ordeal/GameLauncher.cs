using System.Diagnostics;
using System.Text;

namespace Ordeal;

/// <summary>Starts the built game in a process of its own and collects what it writes.</summary>
internal sealed class GameLauncher(string gameDll)
{
    /// <summary>The built program the harness runs.</summary>
    public string GameDll => gameDll;

    /// <summary>
    /// Runs the game with <paramref name="args"/> until it exits or <paramref name="timeout"/> runs
    /// out (then it is killed). <paramref name="environment"/> sets variables (a null value removes
    /// one); <paramref name="onLine"/> sees each line of either stream as it comes and answers
    /// true when it has killed the process; <paramref name="killAfter"/> kills it with SIGKILL
    /// after that long.
    /// </summary>
    public GameRun Run(
        IReadOnlyList<string> args,
        TimeSpan timeout,
        IReadOnlyDictionary<string, string?>? environment = null,
        string? workingDirectory = null,
        Func<string, Process, bool>? onLine = null,
        TimeSpan? killAfter = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? Environment.CurrentDirectory,
        };
        start.ArgumentList.Add(gameDll);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // The game must not pick a data folder up from whoever runs the harness.
        start.Environment.Remove("STACKDASH_DATA_DIR");
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        var output = new StringBuilder();
        var errors = new StringBuilder();
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = start };
        var killed = false;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }

            lock (output)
            {
                output.AppendLine(e.Data);
            }

            if (onLine is not null && onLine(e.Data, process))
            {
                killed = true;
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }

            lock (errors)
            {
                errors.AppendLine(e.Data);
            }

            // The game logs to standard error: its log lines count as much as its printed ones.
            if (onLine is not null && onLine(e.Data, process))
            {
                killed = true;
            }
        };
        process.Start();
        process.StandardInput.Close();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var limit = killAfter is { } k && k < timeout ? k : timeout;
        var timedOut = false;
        if (!process.WaitForExit(limit))
        {
            if (killAfter is { } after && after < timeout)
            {
                killed = true;
            }
            else
            {
                timedOut = true;
            }

            Signals.Send(process, Signals.Kill);
        }

        process.WaitForExit();
        lock (output)
        {
            lock (errors)
            {
                return new GameRun(process.ExitCode, output.ToString(), errors.ToString(), timedOut, killed, clock.Elapsed);
            }
        }
    }
}
