/*
 * Makes and frees voices, each either a music stream of its own or an alias of a loaded sound.
 * Loaded keeps one source sound per clip in the sounds dictionary, and aliases borrow its samples,
 * so a source must outlive them. Neither start method begins playback.
 */
using Engine.Audio;
using Raylib_cs;

namespace Engine.Desktop;

internal sealed partial class RaylibAudioDevice
{
    /// <summary>
    /// The clip must have a path; null means the stream could not be opened.
    /// </summary>
    private static Voice? StartMusic(AudioClip clip, bool loop)
    {
        var music = Raylib.LoadMusicStream(clip.Path!);
        if (!Raylib.IsMusicValid(music))
        {
            Log.Warning($"Audio: cannot stream '{clip.Path}'.");
            return null;
        }

        music.Looping = loop;
        return new Voice { Music = music };
    }

    /// <summary>
    /// An alias has its own playback state, so one clip can sound several times at once.
    /// </summary>
    private Voice? StartSound(AudioClip clip)
    {
        if (Loaded(clip) is not { } source)
        {
            return null;
        }

        return new Voice { Sound = Raylib.LoadSoundAlias(source) };
    }

    /// <summary>
    /// A path wins over samples in memory.
    /// </summary>
    private Sound? Loaded(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var known))
        {
            return known;
        }

        Sound? sound = null;
        if (clip.Path != null)
        {
            var s = Raylib.LoadSound(clip.Path);
            sound = Raylib.IsSoundValid(s) ? s : null;
        }
        else if (clip.Samples is { } samples)
        {
            sound = FromSamples(samples, clip.Channels, clip.Frequency);
        }

        if (sound == null)
        {
            Log.Warning($"Audio: cannot load '{clip.Path ?? clip.Name}'.");
        }

        // Failures are stored as null too, so a bad clip warns once and is not tried again.
        sounds[clip] = sound;
        clip.DeviceData = sound;
        return sound;
    }

    private static unsafe Sound? FromSamples(float[] samples, int channels, int frequency)
    {
        fixed (float* data = samples)
        {
            // 88,200 floats in 2 channels make 44,100 frames.
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / channels), // raylib's frame count
                SampleRate = (uint)frequency,
                SampleSize = 32,
                Channels = (uint)channels,
                Data = data,
            };

            // LoadSoundFromWave copies the samples into the device's buffer.
            var sound = Raylib.LoadSoundFromWave(wave);
            return Raylib.IsSoundValid(sound) ? sound : null;
        }
    }

    /// <summary>
    /// Frees the alias only; the source stays cached.
    /// </summary>
    private static void Release(Voice v)
    {
        if (v.Music is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        else if (v.Sound is { } sound)
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
        }
    }

    /// <summary>
    /// Music or Sound is set, not both, and that decides how Release frees it.
    /// </summary>
    private sealed class Voice
    {
        public Music? Music { get; init; }

        public Sound? Sound { get; init; }

        public bool Loop { get; set; }

        public bool Paused { get; set; }
    }
}
