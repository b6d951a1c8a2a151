/*
 * Checks that vibration calls turn into log lines and counters. Both Vibrator and Log hold static
 * state, so they are reset before and after each test, and the log's echo is silenced while its
 * entries are collected in a list.
 */
namespace Engine.Tests.Platform;

public sealed class VibratorTests : IDisposable
{
    private readonly List<LogEntry> logged = [];

    public VibratorTests()
    {
        Vibrator.Reset();
        Log.Reset();
        Log.Echo = TextWriter.Null;
        Log.MessageLogged += logged.Add;
    }

    public void Dispose()
    {
        Vibrator.Reset();
        Log.Reset();
    }

    /// <summary>
    /// Amplitudes are clamped to 1 to 255, so 999 becomes 255 and -3 becomes 1. Without an
    /// amplitude the line leaves it out and LastAmplitude is 0.
    /// </summary>
    [Theory]
    [InlineData(40L, null, "Vibrate 40 ms", 0)]
    [InlineData(300L, 128, "Vibrate 300 ms at amplitude 128", 128)]
    [InlineData(50L, 999, "Vibrate 50 ms at amplitude 255", 255)]
    [InlineData(50L, -3, "Vibrate 50 ms at amplitude 1", 1)]
    public void Each_vibration_is_logged_and_counted(long milliseconds, int? amplitude, string line, int expectedAmplitude)
    {
        if (amplitude is { } strength)
        {
            Vibrator.Vibrate(milliseconds, strength);
        }
        else
        {
            Vibrator.Vibrate(milliseconds);
        }

        Assert.Equal([line], logged.Select(e => e.Text));
        Assert.Equal((1, milliseconds, expectedAmplitude), (Vibrator.VibrationCount, Vibrator.LastMilliseconds, Vibrator.LastAmplitude));
    }

    [Fact]
    public void Cancel_is_logged_and_counted_apart_from_vibrations()
    {
        Vibrator.Cancel();

        Assert.Equal(["Vibrate cancel"], logged.Select(e => e.Text));
        Assert.Equal((0, 1), (Vibrator.VibrationCount, Vibrator.CancelCount));
    }
}
