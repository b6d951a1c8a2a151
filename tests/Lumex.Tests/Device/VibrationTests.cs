/*
 * Checks that a vibration request obeys the stored switch and the device's abilities. Tests set
 * the static Vibrator facts first, call Vibration, then compare the log lines with Vibrator's
 * counters. The facts must be set before Vibration first reads them, because it keeps what it
 * read.
 */
using Engine;
using Lumex.Tests.Support;

namespace Lumex.Tests.Device;

public sealed class VibrationTests : IDisposable
{
    private readonly TestEnvironment env = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        env.Dispose();
    }

    /// <summary>
    /// Amplitude 300 is held to 255, and 0 or a device without amplitude control gives the plain
    /// form. A cancel comes before the new vibration, but not when the switch is off or there is no
    /// vibrator.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 40L, 0, false, "Vibrate 40 ms", 0)]
    [InlineData(true, true, true, 40L, 300, false, "Vibrate 40 ms at amplitude 255", 0)]
    [InlineData(true, true, true, 40L, 90, true, "Vibrate cancel|Vibrate 40 ms at amplitude 90", 1)]
    [InlineData(true, true, false, 40L, 300, false, "Vibrate 40 ms", 0)]
    [InlineData(false, true, true, 200L, 0, false, "", 0)]
    [InlineData(false, true, true, 200L, 120, true, "", 0)]
    [InlineData(true, false, true, 200L, 0, true, "", 0)]
    public void Vibrate_follows_the_switch_and_what_the_device_offers(
        bool enabled, bool hasVibrator, bool hasAmplitude, long milliseconds, int amplitude, bool cancel, string expectedLines, int expectedCancels)
    {
        Vibrator.HasVibrator = hasVibrator;
        Vibrator.HasAmplitudeControl = hasAmplitude;
        Vibration.Enabled = enabled;

        Vibration.Vibrate(milliseconds, amplitude, cancel);

        var expected = expectedLines.Length == 0 ? [] : expectedLines.Split('|');
        Assert.Equal(expected, log.Texts(LogLevel.Info).Where(t => t.StartsWith("Vibrate", StringComparison.Ordinal)));
        // The cancel line is no vibration, so "Vibrate cancel|Vibrate 40 ms at amplitude 90"
        // counts as one.
        Assert.Equal(expected.Count(line => line != "Vibrate cancel"), Vibrator.VibrationCount);
        Assert.Equal(expectedCancels, Vibrator.CancelCount);
    }

    [Fact]
    public void Short_form_vibrates_at_the_default_strength()
    {
        Vibration.Vibrate(230);

        Assert.Equal((1, 230L, 0), (Vibrator.VibrationCount, Vibrator.LastMilliseconds, Vibrator.LastAmplitude));
    }

    [Fact]
    public void Switch_is_on_by_default_and_is_stored_as_one_or_zero_across_a_restart()
    {
        Assert.True(Vibration.Enabled);

        Vibration.Enabled = false;
        env.Restart();

        Assert.False(Vibration.Enabled);
        // The fallback of -1 tells a stored 0 from a missing setting.
        Assert.Equal(0, Settings.GetInt(Vibration.EnabledKey, -1));
        Vibration.Enabled = true;
        Assert.Equal(1, Settings.GetInt(Vibration.EnabledKey, -1));
    }

    [Fact]
    public void Device_facts_are_read_once()
    {
        Assert.True(Vibration.HasVibrator);
        Assert.True(Vibration.HasAmplitudeControl);
        // This change comes after the first read, so the remembered true still lets the vibration
        // below through.
        Vibrator.HasVibrator = false;

        Assert.True(Vibration.HasVibrator);
        Vibration.Vibrate(10);
        Assert.Equal(1, Vibrator.VibrationCount);
    }
}
