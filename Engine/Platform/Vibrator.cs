using System.Globalization;

namespace Engine;

/// <summary>
/// The device's vibration motor. A desktop has none, so this stand-in logs each request
/// ("Vibrate 40 ms") and counts it: gameplay feedback stays visible in the log and in tests.
/// </summary>
public static class Vibrator
{
    private static int vibrationCount;
    private static int cancelCount;

    // The log line of each length and amplitude asked for: the game vibrates with a handful of
    // them, over and over, during play. Guarded by itself: any thread may vibrate.
    private static readonly Dictionary<(long Milliseconds, int Amplitude), string> Lines = [];

    /// <summary>Whether the device reports a vibrator; tests switch it off to play a device without one.</summary>
    public static bool HasVibrator { get; set; } = true;

    /// <summary>Whether the vibrator can vary its strength (one-shot effects with an amplitude).</summary>
    public static bool HasAmplitudeControl { get; set; } = true;

    /// <summary>Number of vibrations requested since start or the last <see cref="Reset"/>.</summary>
    public static int VibrationCount => vibrationCount;

    /// <summary>Number of stop requests since start or the last <see cref="Reset"/>.</summary>
    public static int CancelCount => cancelCount;

    /// <summary>Length of the last vibration in milliseconds, or 0 if none was requested.</summary>
    public static long LastMilliseconds { get; private set; }

    /// <summary>Amplitude (1..255) of the last vibration, or 0 when it used the default strength.</summary>
    public static int LastAmplitude { get; private set; }

    /// <summary>Vibrates for <paramref name="milliseconds"/> at the default strength.</summary>
    public static void Vibrate(long milliseconds) => Record(milliseconds, 0);

    /// <summary>Vibrates once for <paramref name="milliseconds"/> at <paramref name="amplitude"/>, clamped to 1..255.</summary>
    public static void Vibrate(long milliseconds, int amplitude)
    {
        var clamped = Math.Clamp(amplitude, 1, 255);
        Record(milliseconds, clamped);
    }

    /// <summary>Stops a vibration in progress.</summary>
    public static void Cancel()
    {
        Interlocked.Increment(ref cancelCount);
        Log.Info("Vibrate cancel");
    }

    /// <summary>Back to a device with an amplitude-capable vibrator and zero counts, for tests.</summary>
    public static void Reset()
    {
        HasVibrator = true;
        HasAmplitudeControl = true;
        vibrationCount = 0;
        cancelCount = 0;
        LastMilliseconds = 0;
        LastAmplitude = 0;
    }

    private static void Record(long milliseconds, int amplitude)
    {
        string line;
        lock (Lines)
        {
            if (!Lines.TryGetValue((milliseconds, amplitude), out line!))
            {
                line = amplitude == 0
                    ? string.Create(CultureInfo.InvariantCulture, $"Vibrate {milliseconds} ms")
                    : string.Create(CultureInfo.InvariantCulture, $"Vibrate {milliseconds} ms at amplitude {amplitude}");

                // A caller inventing lengths without end would otherwise grow the cache without end.
                if (Lines.Count < 64)
                {
                    Lines[(milliseconds, amplitude)] = line;
                }
            }
        }

        Interlocked.Increment(ref vibrationCount);
        LastMilliseconds = milliseconds;
        LastAmplitude = amplitude;
        Log.Info(line);
    }
}
