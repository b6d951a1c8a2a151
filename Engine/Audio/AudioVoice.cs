namespace Engine.Audio;

/// <summary>
/// One playing copy of a clip: its device voice and where it is in the clip. A source keeps the
/// ones that ended for its next sounds, so a sound effect allocates nothing.
/// </summary>
internal sealed class AudioVoice
{
    internal AudioClip Clip { get; private set; } = null!;

    internal int DeviceVoice { get; private set; } = -1;

    internal float VolumeScale { get; private set; }

    internal bool Loop { get; set; }

    internal float Time { get; set; }

    internal float SentVolume { get; set; } = float.NaN;

    internal float SentPitch { get; set; } = float.NaN;

    /// <summary>Makes this the voice of <paramref name="clip"/> playing on <paramref name="deviceVoice"/>, from <paramref name="time"/>.</summary>
    internal AudioVoice Begin(AudioClip clip, int deviceVoice, float volumeScale, bool loop, float time, float sentVolume, float sentPitch)
    {
        Clip = clip;
        DeviceVoice = deviceVoice;
        VolumeScale = volumeScale;
        Loop = loop;
        Time = time;
        SentVolume = sentVolume;
        SentPitch = sentPitch;
        return this;
    }

    /// <summary>Moves the position on; false once a non-looping voice has reached the end.</summary>
    internal bool Advance(float seconds)
    {
        Time += seconds;
        if (Time < Clip.Length)
        {
            return true;
        }

        if (Loop && Clip.Length > 0f)
        {
            Time %= Clip.Length;
            return true;
        }

        Time = Clip.Length;
        return false;
    }

    // Called for every playing voice every frame: the closures that carry a change to the
    // device live in their own methods, so a frame without a change allocates nothing.
    internal void Push(float volume, float pitch)
    {
        if (volume != SentVolume)
        {
            SentVolume = volume;
            SendVolume(DeviceVoice, volume);
        }

        if (pitch != SentPitch)
        {
            SentPitch = pitch;
            SendPitch(DeviceVoice, pitch);
        }
    }

    // Told straight, not through a closure: a fading or pitched voice changes every frame.
    private static void SendVolume(int voice, float volume)
    {
        if (voice < 0 || AudioSystem.Device is not { } device)
        {
            return;
        }

        try
        {
            device.SetVolume(voice, volume);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "audio device");
        }
    }

    private static void SendPitch(int voice, float pitch)
    {
        if (voice < 0 || AudioSystem.Device is not { } device)
        {
            return;
        }

        try
        {
            device.SetPitch(voice, pitch);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "audio device");
        }
    }

    internal void Stop() => AudioSystem.WithVoice(DeviceVoice, static (d, v) => d.Stop(v));
}
