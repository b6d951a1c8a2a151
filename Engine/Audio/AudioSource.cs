namespace Engine.Audio;

/// <summary>
/// Plays clips: one main clip (<see cref="Play"/>, with pause, stop, looping and a position in
/// time) plus any number of overlapping one-shots (<see cref="PlayOneShot"/>) for effects.
/// Positions run on real time like a sound card, so slow motion does not stretch the music.
/// Volume and pitch may change while playing; the change is heard from the next frame.
/// </summary>
public sealed partial class AudioSource : Component
{
    /// <summary>The main clip.</summary>
    public AudioClip? clip;

    /// <summary>Loudness, 0..1.</summary>
    public float volume = 1f;

    /// <summary>Speed and pitch, 1 normal; the position advances this many seconds per real second.</summary>
    public float pitch = 1f;

    /// <summary>Start the main clip over when it ends.</summary>
    public bool loop;

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute;

    /// <summary>Skip <see cref="AudioListener.Volume"/> (for sounds the master volume must not touch).</summary>
    public bool ignoreListenerVolume;

    /// <summary>Play the main clip as soon as the object is enabled.</summary>
    public bool playOnAwake;

    private readonly List<AudioVoice> oneShots = [];
    private readonly Stack<AudioVoice> spareVoices = new();
    private AudioVoice? main;
    private bool paused;

    /// <summary>True while the main clip plays (paused counts as not playing).</summary>
    public bool IsPlaying => main != null && !paused;

    /// <summary>True while the main clip is paused.</summary>
    public bool IsPaused => main != null && paused;

    /// <summary>Number of one-shots still sounding.</summary>
    public int OneShotCount => oneShots.Count;

    /// <summary>The volume the device is given: volume, mute and the listener's volume.</summary>
    public float EffectiveVolume =>
        mute ? 0f : Math.Clamp(volume, 0f, 1f) * (ignoreListenerVolume ? 1f : AudioListener.Volume);

    /// <summary>
    /// Position of the main clip in seconds. Setting it restarts the voice there; a sound card can
    /// only jump inside streamed clips, so a loaded effect is heard from its start again.
    /// </summary>
    public float Time
    {
        get => main?.Time ?? 0f;
        set
        {
            if (main == null)
            {
                return;
            }

            // A device voice cannot jump, so the voice starts again at the new place.
            var at = Math.Clamp(value, 0f, main.Clip.Length);
            var wasPaused = paused;
            var playing = main.Clip;
            main.Stop();
            Retire(main);
            main = StartVoice(playing, 1f, loop, at);
            paused = false;
            if (wasPaused)
            {
                Pause();
            }
        }
    }
}
