using Engine;

namespace Infrastructure;

/// <summary>The countdown before a rewarded interstitial; tuned remotely and kept on the device.</summary>
public static class Rewarditial
{
    /// <summary>Settings key of the countdown.</summary>
    public const string DelayKey = "Rewarditial.Delay";

    /// <summary>Countdown seconds until the remote configuration says otherwise.</summary>
    public const int DefaultDelay = 5;

    /// <summary>Seconds counted down before a rewarded interstitial is asked for.</summary>
    public static int Delay
    {
        get => Settings.GetInt(DelayKey, DefaultDelay);
        set => Settings.SetInt(DelayKey, value);
    }
}
