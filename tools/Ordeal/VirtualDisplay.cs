/*
 * Runs an Xvfb server and the openbox window manager as child processes, so that a window can be
 * closed by a key press rather than a signal. Start launches both and hands them to the instance,
 * which owns them until Dispose kills them. CloseWindowOf reaches the display through xdotool, a
 * fresh process per command with DISPLAY set to Name; the program to be closed must be showing its
 * window on that same display.
 */
using System.Diagnostics;
using System.Globalization;

namespace Ordeal;

/// <summary>A virtual X display with a window manager, whose windows can be closed as a player closes them.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;
    private readonly Process manager;

    private VirtualDisplay(string name, Process server, Process manager)
    {
        Name = name;
        this.server = server;
        this.manager = manager;
    }

    /// <summary>The DISPLAY value, ":N".</summary>
    public string Name { get; }

    /// <summary>Starts Xvfb and openbox on a free display; null when either is missing.</summary>
    public static VirtualDisplay? Start()
    {
        // Tries displays 90 to 189 and takes the first with neither a socket nor a lock file: if
        // X90 has either, 91 is next.
        var number = Enumerable.Range(90, 100).FirstOrDefault(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        var name = ":" + number.ToString(CultureInfo.InvariantCulture);
        try
        {
            var server = Process.Start(new ProcessStartInfo("Xvfb", [name, "-screen", "0", "1280x1024x24", "-nolisten", "tcp"]) { UseShellExecute = false, RedirectStandardError = true })!;
            // Reading and discarding the redirected output keeps the pipe from filling up and
            // blocking the server.
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            // The socket appearing shows that the server is up; the wait ends after 50 polls of
            // 100 ms, about 5 seconds, either way.
            for (var i = 0; i < 50 && !File.Exists($"/tmp/.X11-unix/X{number}"); i++)
            {
                Thread.Sleep(100);
            }

            var start = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            start.Environment["DISPLAY"] = name;
            var manager = Process.Start(start)!;
            manager.ErrorDataReceived += (_, _) => { };
            manager.OutputDataReceived += (_, _) => { };
            manager.BeginErrorReadLine();
            manager.BeginOutputReadLine();
            // Openbox gives no signal here that it is ready, so it gets a fixed half second.
            Thread.Sleep(500);
            return new VirtualDisplay(name, server, manager);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the executable cannot be started.
            return null;
        }
    }

    /// <summary>
    /// Closes the window of <paramref name="process"/> through the window manager (Alt+F4), as a
    /// click on its close button does: the program is asked to close, not killed.
    /// </summary>
    public void CloseWindowOf(Process process)
    {
        string? window = null;
        for (var i = 0; i < 50 && window is null && !process.HasExited; i++)
        {
            // The search prints one window id per line and the last is used; no output leaves
            // null, so the loop tries again.
            window = Xdotool("search", "--pid", process.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            if (window is null)
            {
                Thread.Sleep(100);
            }
        }

        if (window is null)
        {
            return;
        }

        // Key presses go to the active window, so activation must finish first, which --sync waits
        // for.
        Xdotool("windowactivate", "--sync", window);
        Xdotool("key", "--clearmodifiers", "alt+F4");
    }

    public void Dispose()
    {
        // The manager is a client of the server, so it goes first.
        foreach (var process in new[] { manager, server })
        {
            try
            {
                process.Kill();
                process.WaitForExit();
            }
            catch (InvalidOperationException)
            {
            }

            process.Dispose();
        }
    }

    private string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        tool.ErrorDataReceived += (_, _) => { };
        tool.BeginErrorReadLine();
        // Standard output is read to its end before waiting, while standard error drains in the
        // background, so neither pipe can fill and stall the tool.
        var text = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return text;
    }
}
