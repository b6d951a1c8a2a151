using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Checks for a usable display before raylib tries one: raylib carries on after GLFW fails to connect,
/// and GLFW itself crashes the process on an X server without GLX, either of which would hide the useful message.
/// </summary>
internal static partial class DisplayProbe
{
    private const string NoDisplay = "No display to open a window on. Run with --headless, or under xvfb-run.";
    private const string NoOpenGl =
        "Could not open a window (the display has no OpenGL). Run with --headless, or under xvfb-run.";

    /// <summary>
    /// Null when a window can be tried; otherwise the one line saying why not: on Linux, no Wayland socket
    /// and no reachable X server, or an X server without GLX 1.3 (what GLFW needs for an OpenGL context).
    /// </summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return null;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return NoDisplay;
        }

        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return NoDisplay;
        }

        if (display == IntPtr.Zero)
        {
            return NoDisplay;
        }

        try
        {
            return HasGlx13(display) ? null : NoOpenGl;
        }
        finally
        {
            _ = XCloseDisplay(display);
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

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryVersion(IntPtr display, out int major, out int minor);
}
