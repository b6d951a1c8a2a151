/*
 * Plays clips through raylib and tracks each playing one as a voice under an integer id. Play
 * starts a music stream or a sound, stores the voice and returns its id, which the other calls use
 * to find it; an id not in the table is ignored. Update must run every frame: it feeds the
 * streams, restarts looping sounds and releases finished ones. Dispose ends the voices first, then
 * the loaded sounds, then the device.
 */
using Engine.Audio;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The sound card through raylib: effects are loaded once per clip and played through aliases so
/// one clip can overlap itself; streamed clips (music) get a music stream per voice, fed every frame.
/// </summary>
internal sealed partial class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<int, Voice> voices = [];
    /// <summary>
    /// A clip may be stored with null instead of a sound; Dispose then has nothing to unload but
    /// still clears the clip's DeviceData.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound?> sounds = [];
    private int nextVoice = 1;
    private bool closed;

    private RaylibAudioDevice()
    {
    }

    /// <summary>Opens the sound card, or returns null when there is none (raylib says why; the engine then plays silently).</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioDevice() : null;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        // A streamed clip without a path cannot be opened as music, so it is played as a loaded
        // sound.
        Voice? voice = clip.Streamed && clip.Path != null ? StartMusic(clip, loop) : StartSound(clip);
        if (voice == null)
        {
            return -1;
        }

        voice.Loop = loop;
        // Ids count up from 1, which keeps -1 free to mean that nothing was started.
        var id = nextVoice++;
        // The voice must be in the table before SetVolume and SetPitch, because both look it up by
        // id.
        voices[id] = voice;
        SetVolume(id, volume);
        SetPitch(id, pitch);
        if (voice.Music is { } music)
        {
            Raylib.PlayMusicStream(music);
            // Only music honours the start time; a loaded sound begins at its start.
            if (startTime > 0f)
            {
                Raylib.SeekMusicStream(music, startTime);
            }
        }
        else if (voice.Sound is { } sound)
        {
            Raylib.PlaySound(sound);
        }

        return id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v))
        {
            Release(v);
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v))
        {
            return;
        }

        // Update relies on this flag: raylib reports a paused sound as not playing, so without it
        // the sound would be restarted or released as finished.
        v.Paused = paused;
        if (v.Music is { } music)
        {
            if (paused)
            {
                Raylib.PauseMusicStream(music);
            }
            else
            {
                Raylib.ResumeMusicStream(music);
            }
        }
        else if (v.Sound is { } sound)
        {
            if (paused)
            {
                Raylib.PauseSound(sound);
            }
            else
            {
                Raylib.ResumeSound(sound);
            }
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            if (v.Music is { } music)
            {
                Raylib.SetMusicVolume(music, volume);
            }
            else if (v.Sound is { } sound)
            {
                Raylib.SetSoundVolume(sound, volume);
            }
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            if (v.Music is { } music)
            {
                Raylib.SetMusicPitch(music, pitch);
            }
            else if (v.Sound is { } sound)
            {
                Raylib.SetSoundPitch(sound, pitch);
            }
        }
    }

    public void Update()
    {
        // Stop removes entries from the table inside this loop, so the loop walks a copy.
        foreach (var (id, v) in voices.ToArray())
        {
            if (v.Music is { } music)
            {
                Raylib.UpdateMusicStream(music);
            }
            else if (v.Sound is { } sound && !v.Paused && !Raylib.IsSoundPlaying(sound))
            {
                // Loaded sounds play once; a looping one starts over, a finished one gives its alias back.
                if (v.Loop)
                {
                    Raylib.PlaySound(sound);
                }
                else
                {
                    Stop(id);
                }
            }
        }
    }

    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        // Voices go before the sounds below, since an alias plays the sample data its source sound
        // owns.
        foreach (var v in voices.Values)
        {
            Release(v);
        }

        voices.Clear();
        foreach (var (clip, sound) in sounds)
        {
            if (sound is { } s)
            {
                Raylib.UnloadSound(s);
            }

            // The clip can outlive this device, so it must not keep data that belongs to it.
            clip.DeviceData = null;
        }

        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
