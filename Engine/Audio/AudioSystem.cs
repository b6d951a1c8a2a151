namespace Engine.Audio;

/// <summary>
/// Holds the sound device. Without one (headless runs, CI, a machine with no sound card) sources
/// play silently: they keep their volume, pitch and position in time exactly as they would
/// with sound, so fades, music changes and end-of-clip logic run the same.
/// </summary>
public static class AudioSystem
{
    private static bool silenceReported;

    /// <summary>The sound device, or null to play silently. The host starts each run without one; a window backend plugs its own in.</summary>
    public static IAudioDevice? Device { get; set; }

    /// <summary>True when sounds are heard.</summary>
    public static bool HasDevice => Device != null;

    /// <summary>Starts a voice on the device; says once per run that sound is off when there is none.</summary>
    internal static int StartVoice(AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        if (Device is not { } device)
        {
            if (!silenceReported)
            {
                silenceReported = true;
                Log.Info("Audio: no sound device; sources play silently.");
            }

            return -1;
        }

        try
        {
            return device.Play(clip, volume, pitch, loop, startTime);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Audio: playing '{clip.Name}'");
            return -1;
        }
    }

    // Called straight, not through a closure: every sound that ends or pauses comes here.
    internal static void WithVoice(int voice, Action<IAudioDevice, int> action)
    {
        if (voice < 0 || Device is not { } device)
        {
            return;
        }

        try
        {
            action(device, voice);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "audio device");
        }
    }

    internal static void BeginFrame()
    {
        if (Device is { } device)
        {
            Safe.Call("audio device", device.Update);
        }
    }

    internal static void Reset()
    {
        Device = null;
        silenceReported = false;
        AudioListener.Reset();
    }
}
