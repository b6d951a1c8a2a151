/*
 * Synthesises the click, start, win, upgrade, high score and item unlock sounds. Most recipes lay
 * a run of short notes on a fresh buffer and land on a longer note or chord one step after the
 * run. Tone levels set only the balance within a mix, because Finish rescales the result to the
 * peak it is given. Effects change just what is already in the buffer, so they follow the last
 * note, and Finish comes last to keep its fade at the very end.
 */
namespace SoundSynth;

public static partial class SoundEffects
{
    /// <summary>A soft, short tick with a little wooden body.</summary>
    public static SampleBuffer ButtonClick()
    {
        var b = New(0.09);
        // The glide takes 18 ms of the 35 ms gate, so the pitch drops an octave quickly and then
        // holds at 850 Hz.
        b.Play(new Tone { Wave = Wave.Sine, Frequency = 1700, EndFrequency = 850, GlideTime = 0.018, Gate = 0.035, Envelope = Envelope.Pluck(0.035), Volume = 0.6 });
        b.Play(new Tone { Wave = Wave.Triangle, Frequency = 520, Gate = 0.045, Envelope = Envelope.Pluck(0.045), Volume = 0.3 });
        b.Play(Instruments.NoiseHit(FilterMode.LowPass, 3800, 0.007, 0.25));
        // Cutting the lows before Finish keeps them from counting towards the peak that sets the
        // final level.
        return Finish(b.Filter(FilterMode.HighPass, 120), 0.5);
    }

    /// <summary>A bright rising arpeggio that lands on a held note.</summary>
    public static SampleBuffer Start()
    {
        var b = New(1.0);
        string[] notes = ["C5", "E5", "G5"];
        for (var i = 0; i < notes.Length; i++)
        {
            b.Play(Instruments.Lead(N(notes[i]), 0.06, 0.3), i * 0.07);
            b.Play(Instruments.Bell(N(notes[i]) * 2, 0.25, 0.12), i * 0.07);
        }

        // The landing time is the run's length, 3 notes * 0.07 s = 0.21 s; changing the notes or
        // their step means moving these three starts as well.
        b.Play(Instruments.Lead(N("C6"), 0.32, 0.32), 0.21);
        b.Play(Instruments.Bell(N("C7"), 0.5, 0.14), 0.21);
        b.Play(Instruments.Pad(N("C5"), 0.3, 0.12), 0.21);
        return Finish(b.Echo(0.11, 0.3, 0.25).Reverb(0.15), 0.8);
    }

    /// <summary>A little "ta-da" jingle over a major chord, with sparkles.</summary>
    public static SampleBuffer Win()
    {
        var b = New(2.0);
        string[] run = ["G5", "C6", "E6"];
        for (var i = 0; i < run.Length; i++)
        {
            b.Play(Instruments.Lead(N(run[i]), 0.07, 0.28), i * 0.1);
        }

        // The run plays at 0, 0.1 and 0.2 s, so 0.3 s is its next step; the chord and kick share
        // that start to land together.
        b.Play(Instruments.Lead(N("G6"), 0.7, 0.3), 0.3);
        b.Chord([Instruments.Brass(N("C5"), 0.8, 0.16), Instruments.Brass(N("E5"), 0.8, 0.14), Instruments.Brass(N("G5"), 0.8, 0.13)], 0.3);
        b.Play(Instruments.Kick(0.5, 120, 50, 0.3), 0.3);
        string[] sparkle = ["C7", "G7", "E7", "C8", "G7"];
        for (var i = 0; i < sparkle.Length; i++)
        {
            b.Play(Instruments.Bell(N(sparkle[i]), 0.45, 0.09, 1.5), 0.38 + (i * 0.09));
        }

        return Finish(b.Echo(0.13, 0.25, 0.2).Reverb(0.2), 0.85);
    }

    /// <summary>Gentle confirmation for buying an upgrade: a chiptune climb and a glint.</summary>
    public static SampleBuffer Upgrade()
    {
        var b = New(0.9);
        string[] notes = ["C5", "E5", "G5", "C6", "E6", "G6"];
        for (var i = 0; i < notes.Length; i++)
        {
            // The 0.04 s gate is shorter than the 0.045 s step, so each note is released before
            // the next begins.
            b.Play(new Tone { Wave = Wave.Square, Duty = 0.125, Frequency = N(notes[i]), Gate = 0.04, Envelope = Envelope.Pluck(0.09), Volume = 0.25 }, i * 0.045);
        }

        b.Play(Instruments.Lead(N("C7"), 0.18, 0.22), 0.27);
        b.Play(Instruments.Bell(N("G7"), 0.4, 0.1, 1.4), 0.3);
        return Finish(b.Echo(0.09, 0.3, 0.25), 0.75);
    }

    /// <summary>A short fanfare: three pick-up notes and a held chord with a cymbal shimmer.</summary>
    public static SampleBuffer Highscore()
    {
        var b = New(2.1);
        for (var i = 0; i < 3; i++)
        {
            b.Play(Instruments.Brass(N("G4"), 0.08, 0.32), i * 0.13);
        }

        // Three pick-ups 0.13 s apart put the downbeat at 3 * 0.13 = 0.39 s, which the layers
        // below repeat.
        b.Play(Instruments.Brass(N("C5"), 1.0, 0.34), 0.39);
        b.Chord([Instruments.Brass(N("E4"), 1.0, 0.18), Instruments.Brass(N("G4"), 1.0, 0.16), Instruments.Brass(N("C4"), 1.0, 0.2)], 0.39);
        b.Play(Instruments.Lead(N("E6"), 0.9, 0.14), 0.39);
        b.Play(Instruments.Kick(0.6, 110, 45, 0.35), 0.39);
        b.Play(Instruments.NoiseHit(FilterMode.HighPass, 6500, 1.0, 0.14, 31), 0.39);
        // Size 1.3 stretches the comb delays, the longest from 0.0437 to about 0.057 s; with the
        // same feedback per pass, the tail lasts longer.
        return Finish(b.Reverb(0.25, 1.3), 0.85);
    }

    /// <summary>A reveal: a glissando of bells up the scale into a bright chord.</summary>
    public static SampleBuffer NewItemUnlock()
    {
        var b = New(1.8);
        string[] scale = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6", "C7"];
        for (var i = 0; i < scale.Length; i++)
        {
            b.Play(Instruments.Bell(N(scale[i]), 0.3, 0.08 + (i * 0.006)), i * 0.035);
        }

        // One step after the last bell: 11 * 0.035 = 0.385 s. Being derived from the scale, it
        // moves the chord and shimmer along when notes are added or removed.
        var at = scale.Length * 0.035;
        b.Chord([Instruments.Bell(N("C6"), 1.1, 0.2), Instruments.Bell(N("E6"), 1.1, 0.17), Instruments.Bell(N("G6"), 1.1, 0.15)], at);
        b.Chord([Instruments.Pad(N("C5"), 0.6, 0.1), Instruments.Pad(N("E5"), 0.6, 0.09), Instruments.Pad(N("G5"), 0.6, 0.08)], at);
        b.Play(Instruments.NoiseHit(FilterMode.HighPass, 7000, 0.7, 0.06, 5), at);
        return Finish(b.Echo(0.12, 0.3, 0.2).Reverb(0.3, 1.2), 0.8);
    }
}
