/*
 * Tests the two places where a window that cannot open becomes one line of text.
 * DisplayProbe.Decide judges a set of display facts beforehand, and WindowFailure reads log lines
 * one by one, returning a message once a line means failure and handing lines for the log out
 * through its second parameter. A reader keeps state between calls, so the order of the Read calls
 * matters.
 */
using Engine.Desktop;

namespace StackDash.Tests;

public sealed class WindowOpeningTests
{
    private const string Hint = " Run with --headless, or under xvfb-run.";

    private const string Refused = "Could not open a window (the X server of display :7 refused the connection; it may be busy or gone)." + Hint;
    private const string NoDisplay = "No display to open a window on." + Hint;
    private const string NoOpenGl = "Could not open a window (the display has no OpenGL)." + Hint;

    /// <summary>
    /// With display :7 and no Wayland the facts count in order: no X11 library gives NoDisplay, no
    /// connection gives Refused, a false glx13 gives NoOpenGl. Null means that nothing stands in
    /// the way.
    /// </summary>
    [Theory]
    [InlineData(false, false, "", false, false, false, null)]
    [InlineData(true, true, "", true, false, false, null)]
    [InlineData(true, false, "", true, false, false, NoDisplay)]
    [InlineData(true, false, ":7", false, false, false, NoDisplay)]
    [InlineData(true, false, ":7", true, false, false, Refused)]
    [InlineData(true, false, ":7", true, true, false, NoOpenGl)]
    [InlineData(true, false, ":7", true, true, true, null)]
    public void A_display_that_cannot_take_a_window_is_refused_with_one_line_before_raylib_tries(
        bool linux, bool wayland, string display, bool x11Library, bool connected, bool glx13, string? expected) =>
        Assert.Equal(expected, DisplayProbe.Decide(new DisplayFacts(linux, wayland, display, x11Library, connected, glx13)));

    [Theory]
    [InlineData(WindowFailure.GlfwInitFailed, "Could not open a window (X11: Failed to open display :9).")]
    [InlineData(WindowFailure.WindowInitFailed, "Could not open a window (X11: Failed to open display :9).")]
    public void A_failed_window_names_glfws_reason_and_is_not_logged_twice(string failure, string expected)
    {
        var reader = new WindowFailure();

        // A GLFW error is held back at first: no message and nothing to log, because only a later
        // line shows whether it was the cause.
        Assert.Null(reader.Read("GLFW: Error: 65550 Description: X11: Failed to open display :9", out var log));
        Assert.Null(log);
        // The failure line uses up the held error, whose text after "Description: " becomes the
        // reason.
        Assert.Equal(expected + Hint, reader.Read(failure, out log));
        Assert.Null(log);
        Assert.Null(reader.HeldBack);
    }

    [Fact]
    public void A_window_failure_without_a_glfw_error_names_raylibs_warning()
    {
        var reader = new WindowFailure();

        // With no GLFW error held, the failure line itself serves as the reason.
        Assert.Equal($"Could not open a window ({WindowFailure.WindowInitFailed}).{Hint}", reader.Read(WindowFailure.WindowInitFailed, out _));
    }

    [Fact]
    public void Other_lines_pass_through_and_a_glfw_error_that_led_nowhere_is_kept_for_the_log()
    {
        var reader = new WindowFailure();

        Assert.Null(reader.Read("GLFW: Error: 65544 Description: first", out var log));
        Assert.Null(log);
        // One error is held at a time: the second takes the place of the first, which now goes to
        // the log.
        Assert.Null(reader.Read("GLFW: Error: 65544 Description: second", out log));
        Assert.Equal("GLFW: Error: 65544 Description: first", log);
        // An ordinary line goes straight to the log and leaves the held error where it is, to be
        // picked up from HeldBack.
        Assert.Null(reader.Read("TEXTURE: something", out log));
        Assert.Equal("TEXTURE: something", log);
        Assert.Equal("GLFW: Error: 65544 Description: second", reader.HeldBack);
    }
}
