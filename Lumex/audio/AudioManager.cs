using Engine;
using Engine.Audio;

namespace Lumex;

/// <summary>
/// The game's sound effects and background music, and the player's volumes. Effects share one
/// source under the listener volume (the sound volume). Each music track gets a source of its
/// own that skips the listener volume, fades in while the track before it fades out and is
/// removed; fades run on unscaled time, so slow motion and pauses do not hold them. Tracks are
/// the files of "Musics" in the resource index, by position. Volumes and the last random track
/// are kept in the settings store.
/// </summary>
public static partial class AudioManager
{
    /// <summary>Name of the scene object the manager lives on.</summary>
    public const string ObjectName = "AudioManager";

    /// <summary>The folder of the music tracks.</summary>
    public const string MusicFolder = "Musics";

    public const string MusicVolumeKey = "AudioManager.MusicVolume";
    public const string MusicVolumeFactorKey = "AudioManager.MusicVolumeFactor";
    public const string SoundVolumeKey = "AudioManager.SoundVolume";
    public const string LastRandomIndexKey = "AudioManager.LastRandomIndex";

    /// <summary>The component on the "AudioManager" object, or null before start-up.</summary>
    internal static Mono? mono;

    /// <summary>The source every sound effect plays on.</summary>
    internal static AudioSource? soundSource;

    /// <summary>The track playing now and the volume it was asked for.</summary>
    internal static MusicSource currentSource = new();

    /// <summary>The player's music volume, 0..1; a playing track follows at once.</summary>
    public static float MusicVolume
    {
        get => Settings.GetFloat(MusicVolumeKey, 1f);
        set
        {
            Settings.SetFloat(MusicVolumeKey, value);
            ApplyMusicVolume();
        }
    }

    /// <summary>A second music factor (half by default, so music sits under the effects); a playing track follows at once.</summary>
    public static float MusicVolumeFactor
    {
        get => Settings.GetFloat(MusicVolumeFactorKey, 0.5f);
        set
        {
            Settings.SetFloat(MusicVolumeFactorKey, value);
            ApplyMusicVolume();
        }
    }

    /// <summary>The sound volume, which is the listener's volume over every effect.</summary>
    public static float SoundVolume
    {
        get => Settings.GetFloat(SoundVolumeKey, 1f);
        set
        {
            Settings.SetFloat(SoundVolumeKey, value);
            AudioListener.Volume = value;
        }
    }

    /// <summary>The track <see cref="PlayRandom"/> chose last, kept across runs; -1 before the first.</summary>
    public static int LastRandomIndex
    {
        get => Settings.GetInt(LastRandomIndexKey, -1);
        set => Settings.SetInt(LastRandomIndexKey, value);
    }

    /// <summary>Creates the manager's scene object, which survives scene changes, unless it exists.</summary>
    public static void OnInitialize()
    {
        if (mono is { IsDestroyed: false })
        {
            return;
        }

        var host = new GameObject(ObjectName);
        GameObject.KeepAcrossScenes(host);
        host.AddComponent<Mono>();
    }

    /// <summary>Plays <paramref name="soundClip"/> once on the effects source at <paramref name="pitch"/>; no clip, no sound.</summary>
    public static void PlaySound(AudioClip? soundClip, float pitch = 1f)
    {
        if (soundClip == null || soundSource is not { IsDestroyed: false } source)
        {
            return;
        }

        // The pitch goes first so the new sound starts at it, not at the previous sound's.
        source.pitch = pitch;
        source.PlayOneShot(soundClip);
    }

    /// <summary>Forgets the manager, as a new process would start; for tests.</summary>
    internal static void Forget()
    {
        mono = null;
        soundSource = null;
        currentSource = new MusicSource();
    }

    private static void ApplyMusicVolume()
    {
        if (currentSource.source is { IsDestroyed: false } source)
        {
            source.volume = currentSource.targetVolume * MusicVolume * MusicVolumeFactor;
        }
    }
}
