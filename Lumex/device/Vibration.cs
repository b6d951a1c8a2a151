using Engine;

namespace Lumex;

/// <summary>
/// Vibrates the device behind the player's stored on/off switch, with an amplitude where the
/// vibrator can vary its strength.
/// </summary>
public static class Vibration
{
    /// <summary>The settings key of the on/off switch: 1 on (the default), 0 off.</summary>
    public const string EnabledKey = "Vibration.Enabled";

    private static bool initialized;

    // The desktop's vibrator is a static engine service, so what the device offers is kept as flags.
    private static bool vibrator;
    private static bool effector;

    /// <summary>The player's switch; vibrations are skipped while it is off.</summary>
    public static bool Enabled
    {
        get => Settings.GetInt(EnabledKey, 1) > 0;
        set => Settings.SetInt(EnabledKey, value ? 1 : 0);
    }

    /// <summary>Whether the device has a vibrator.</summary>
    public static bool HasVibrator
    {
        get
        {
            Initialize();
            return vibrator;
        }
    }

    /// <summary>Whether the vibrator takes an amplitude.</summary>
    public static bool HasAmplitudeControl
    {
        get
        {
            Initialize();
            return effector;
        }
    }

    /// <summary>Vibrates for <paramref name="milliseconds"/> at the default strength.</summary>
    public static void Vibrate(long milliseconds) => Vibrate(milliseconds, 0, false);

    /// <summary>
    /// Vibrates for <paramref name="milliseconds"/>; an <paramref name="amplitude"/> of 1 or more sets the
    /// strength (at most 255) where the vibrator supports it. <paramref name="cancel"/> stops a running
    /// vibration first. Does nothing without a vibrator or while the switch is off.
    /// </summary>
    public static void Vibrate(long milliseconds, int amplitude, bool cancel)
    {
        Initialize();
        if (!initialized || !vibrator || !Enabled)
        {
            return;
        }

        if (cancel)
        {
            Cancel();
        }

        if (amplitude < 1 || !effector)
        {
            Vibrator.Vibrate(milliseconds);
        }
        else
        {
            Vibrator.Vibrate(milliseconds, Math.Clamp(amplitude, 1, 255));
        }
    }

    /// <summary>Stops a running vibration.</summary>
    public static void Cancel()
    {
        Initialize();
        if (vibrator)
        {
            Vibrator.Cancel();
        }
    }

    /// <summary>Asks the device again what it offers on next use; for tests.</summary>
    internal static void Forget() => initialized = false;

    private static void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        vibrator = Vibrator.HasVibrator;
        effector = vibrator && Vibrator.HasAmplitudeControl;
    }
}
