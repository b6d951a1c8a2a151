namespace Engine.Desktop;

/// <summary>
/// Reads raylib's log while the window opens. raylib does not stop when GLFW cannot connect to the
/// display or cannot make the window: it logs a warning and goes on into its first OpenGL call,
/// which crashes the process. Those warnings are the last moment to say what went wrong.
/// </summary>
internal sealed class WindowFailure
{
    /// <summary>raylib's warning when GLFW could not start (typically: no connection to the display).</summary>
    internal const string GlfwInitFailed = "GLFW: Failed to initialize GLFW";

    /// <summary>raylib's warning when GLFW started but could not make the window or its OpenGL context.</summary>
    internal const string WindowInitFailed = "GLFW: Failed to initialize Window";

    private const string GlfwErrorMark = "Description: ";

    private string? lastGlfwError;

    /// <summary>
    /// A GLFW error held back from the log: when the window then fails it is the reason in the one
    /// line, so it is not also logged on its own. The caller logs whatever is left once the window is open.
    /// </summary>
    public string? HeldBack { get; private set; }

    /// <summary>
    /// Takes one raylib log line. Answers the one line to report and exit with when the line says the
    /// window cannot open, naming GLFW's own reason when it gave one; null for every other line.
    /// <paramref name="log"/> is the line to log now, if any: GLFW's errors are held back until the next one.
    /// </summary>
    public string? Read(string line, out string? log)
    {
        log = line;
        if (line.StartsWith("GLFW: Error", StringComparison.Ordinal) && line.IndexOf(GlfwErrorMark, StringComparison.Ordinal) is var mark and >= 0)
        {
            log = HeldBack;
            HeldBack = line;
            lastGlfwError = line[(mark + GlfwErrorMark.Length)..].Trim();
            return null;
        }

        if (!line.StartsWith(GlfwInitFailed, StringComparison.Ordinal) && !line.StartsWith(WindowInitFailed, StringComparison.Ordinal))
        {
            return null;
        }

        var reason = string.IsNullOrEmpty(lastGlfwError) ? line : lastGlfwError;
        log = null;
        HeldBack = null;
        return $"Could not open a window ({reason}). Run with --headless, or under xvfb-run.";
    }
}
