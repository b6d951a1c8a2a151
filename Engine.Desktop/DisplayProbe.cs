using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Checks for a usable display before raylib tries one. raylib carries on after GLFW fails to
/// connect or to make its window and then crashes the process in its first OpenGL call, and GLFW
/// itself crashes on an X server without GLX; either would hide the useful message. A busy X server
/// may refuse a client for a moment, so a refused connection is tried again after a pause, and the
/// connection that got through is held until just before the window opens, so that the slot it
/// took is free for GLFW's own connection rather than for another client.
/// </summary>
internal static partial class DisplayProbe
{
    private const string NoDisplay = "No display to open a window on. Run with --headless, or under xvfb-run.";
    private const string NoOpenGl =
        "Could not open a window (the display has no OpenGL). Run with --headless, or under xvfb-run.";

    private const int ConnectAttempts = 3;
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// Null when a window can be tried; otherwise the one line saying why not: on Linux, no Wayland
    /// socket and no X display named, an X server that refuses the connection, or one without
    /// GLX 1.3 (what GLFW needs for an OpenGL context).
    /// </summary>
    public static string? Decide(DisplayFacts facts)
    {
        if (!facts.Linux || facts.Wayland)
        {
            return null;
        }

        if (facts.Display.Length == 0 || !facts.X11Library)
        {
            return NoDisplay;
        }

        if (!facts.Connected)
        {
            return $"Could not open a window (the X server of display {facts.Display} refused the connection; it may be busy or gone). Run with --headless, or under xvfb-run.";
        }

        return facts.Glx13 ? null : NoOpenGl;
    }

    /// <summary>
    /// Looks at the display and answers <see cref="Decide"/>'s verdict. When a window can be tried on X,
    /// <paramref name="reservation"/> holds the checked connection; dispose it right before opening the window.
    /// </summary>
    public static string? Check(out IDisposable? reservation)
    {
        reservation = null;
        var linux = OperatingSystem.IsLinux();
        var wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var name = Environment.GetEnvironmentVariable("DISPLAY") ?? string.Empty;
        var facts = new DisplayFacts(linux, wayland, name, X11Library: true, Connected: false, Glx13: false);
        if (!linux || wayland || name.Length == 0)
        {
            return Decide(facts);
        }

        IntPtr display;
        try
        {
            display = Connect();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return Decide(facts with { X11Library = false });
        }

        if (display == IntPtr.Zero)
        {
            return Decide(facts);
        }

        var problem = Decide(facts with { Connected = true, Glx13 = HasGlx13(display) });
        if (problem != null)
        {
            _ = XCloseDisplay(display);
            return problem;
        }

        reservation = new DisplayConnection(display);
        return null;
    }

    private static IntPtr Connect()
    {
        for (var attempt = 1; ; attempt++)
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display != IntPtr.Zero || attempt == ConnectAttempts)
            {
                return display;
            }

            Thread.Sleep(RetryPause);
        }
    }

    private static bool HasGlx13(IntPtr display)
    {
        try
        {
            return glXQueryExtension(display, out _, out _) != 0
                && glXQueryVersion(display, out var major, out var minor) != 0
                && (major > 1 || (major == 1 && minor >= 3));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    /// <summary>Closes a connection <see cref="Check"/> opened.</summary>
    internal static void Close(IntPtr display) => _ = XCloseDisplay(display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryVersion(IntPtr display, out int major, out int minor);

}
