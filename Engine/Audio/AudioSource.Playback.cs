namespace Engine.Audio;

public sealed partial class AudioSource
{
    private const int MaxSpareVoices = 16;

    /// <summary>Plays the main clip from its start (restarting it if it was playing).</summary>
    public void Play()
    {
        StopMain();
        if (clip == null)
        {
            return;
        }

        main = StartVoice(clip, 1f, loop, 0f);
        paused = false;
    }

    /// <summary>Plays a clip once over whatever else plays, at <paramref name="volumeScale"/> of the source's volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            return;
        }

        oneShots.Add(StartVoice(oneShot, Math.Max(0f, volumeScale), looping: false, 0f));
    }

    /// <summary>
    /// Makes room for <paramref name="count"/> sounds playing at once (at most the spares it keeps),
    /// so that a source playing effects in quick succession allocates nothing once the game runs.
    /// </summary>
    /// <param name="count">The one-shots to make room for.</param>
    public void ReserveVoices(int count)
    {
        count = Math.Clamp(count, 0, MaxSpareVoices);
        oneShots.EnsureCapacity(count);
        spareVoices.EnsureCapacity(MaxSpareVoices);
        while (spareVoices.Count < count)
        {
            spareVoices.Push(new AudioVoice());
        }
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var shot in oneShots)
        {
            shot.Stop();
            Retire(shot);
        }

        oneShots.Clear();
    }

    /// <summary>Holds the main clip where it is.</summary>
    public void Pause()
    {
        if (main != null && !paused)
        {
            paused = true;
            AudioSystem.WithVoice(main.DeviceVoice, static (d, v) => d.SetPaused(v, true));
        }
    }

    /// <summary>Goes on from where <see cref="Pause"/> held it.</summary>
    public void UnPause()
    {
        if (main != null && paused)
        {
            paused = false;
            AudioSystem.WithVoice(main.DeviceVoice, static (d, v) => d.SetPaused(v, false));
        }
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (AudioListener.Pause)
        {
            return;
        }

        var step = Engine.Time.UnscaledDeltaTime * Math.Max(0f, pitch);
        var effective = EffectiveVolume;
        if (main != null)
        {
            main.Loop = loop;
            if (!paused && !main.Advance(step))
            {
                StopMain();
            }
            else
            {
                main.Push(effective, pitch);
            }
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (!shot.Advance(step))
            {
                shot.Stop();
                oneShots.RemoveAt(i);
                Retire(shot);
                continue;
            }

            shot.Push(effective * shot.VolumeScale, pitch);
        }
    }

    private AudioVoice StartVoice(AudioClip what, float volumeScale, bool looping, float startTime)
    {
        var volumeNow = EffectiveVolume * volumeScale;
        var id = AudioSystem.StartVoice(what, volumeNow, pitch, looping, startTime);
        var voice = spareVoices.Count > 0 ? spareVoices.Pop() : new AudioVoice();
        return voice.Begin(what, id, volumeScale, looping, startTime, volumeNow, pitch);
    }

    // An ended voice is kept for the next sound; a source rarely plays more than a few at once.
    private void Retire(AudioVoice voice)
    {
        if (spareVoices.Count < MaxSpareVoices)
        {
            spareVoices.Push(voice);
        }
    }

    private void StopMain()
    {
        if (main != null)
        {
            main.Stop();
            Retire(main);
        }

        main = null;
        paused = false;
    }
}
