namespace Engine.Audio;

/// <summary>One playing copy of a clip: its device voice and where it is in the clip.</summary>
internal sealed class AudioVoice(AudioClip clip, int deviceVoice, float volumeScale, bool loop)
{
    internal AudioClip Clip { get; } = clip;

    internal int DeviceVoice { get; } = deviceVoice;

    internal float VolumeScale { get; } = volumeScale;

    internal bool Loop { get; set; } = loop;

    internal float Time { get; set; }

    internal float SentVolume { get; set; } = float.NaN;

    internal float SentPitch { get; set; } = float.NaN;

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

    private static void SendVolume(int voice, float volume) => AudioSystem.WithVoice(voice, (d, v) => d.SetVolume(v, volume));

    private static void SendPitch(int voice, float pitch) => AudioSystem.WithVoice(voice, (d, v) => d.SetPitch(v, pitch));

    internal void Stop() => AudioSystem.WithVoice(DeviceVoice, static (d, v) => d.Stop(v));
}
