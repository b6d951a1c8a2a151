namespace Engine.Audio;

/// <summary>
/// The machine's sound output as the desktop backend provides it. A voice is one playing copy of
/// a clip; the engine keeps each voice's volume, pitch and position itself and tells the device
/// only what changes.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a voice; returns its id, or a negative number if the clip cannot be played.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime);

    /// <summary>Stops a voice for good.</summary>
    void Stop(int voice);

    /// <summary>Pauses or resumes a voice.</summary>
    void SetPaused(int voice, bool paused);

    /// <summary>Sets a voice's volume, 0..1, everything included.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Sets a voice's speed and pitch, 1 being normal.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Called once per frame; feeds music streams.</summary>
    void Update();
}
