/*
 * Synthesises the coin, gem and chest sounds, which SoundEffects.All exposes as delegates. Each
 * recipe mixes tones into a new non-looping buffer at offsets in seconds, runs effects over the
 * whole mix, then passes it to Finish. Samples past the buffer's end are dropped, so its length
 * has to hold the notes and their echo tail.
 */
namespace SoundSynth;

public static partial class SoundEffects
{
    /// <summary>A coin: two quick square notes, the second ringing.</summary>
    public static SampleBuffer Bonus()
    {
        var b = New(0.5);
        b.Play(new Tone { Wave = Wave.Square, Frequency = N("B5"), Gate = 0.07, Envelope = new Envelope(0.001, 0.05, 0.7, 0.01), Volume = 0.3 });
        // Starts at 0.07 s, just as the first note's gate ends, so the pitch steps up without a
        // gap.
        b.Play(new Tone { Wave = Wave.Square, Frequency = N("E6"), Gate = 0.33, Envelope = new Envelope(0.001, 0.33, 0, 0.03), Volume = 0.3 }, 0.07);
        b.Play(Instruments.Bell(N("E7"), 0.3, 0.08), 0.07);
        return Finish(b.Filter(FilterMode.LowPass, 7000), 0.7);
    }

    /// <summary>A sparkly chime: high bells tumbling upwards with an echo.</summary>
    public static SampleBuffer Gem()
    {
        var b = New(1.0);
        string[] notes = ["B6", "E7", "G#7", "B7"];
        for (var i = 0; i < notes.Length; i++)
        {
            b.Play(Instruments.Bell(N(notes[i]), 0.5, 0.25, 1.6), i * 0.05);
        }

        b.Play(Instruments.NoiseHit(FilterMode.HighPass, 9000, 0.25, 0.05, 61), 0.05);
        // Echo runs before Reverb so the repeats ring in the room too: the first comes 0.11 s
        // later at 0.3 of the dry level, the next at 0.3 * 0.35 = 0.105.
        return Finish(b.Echo(0.11, 0.35, 0.3).Reverb(0.2), 0.7);
    }

    /// <summary>A chest lid knocking open, then a shimmer and a major chord of bells.</summary>
    public static SampleBuffer UnlockChest()
    {
        var b = New(2.0);
        b.Play(WoodKnock(230));
        b.Play(WoodKnock(170), 0.14);
        b.Play(Instruments.Whoosh(3000, 9000, 0.4, 0.15, 71), 0.2);
        string[] notes = ["G5", "B5", "D6", "G6"];
        for (var i = 0; i < notes.Length; i++)
        {
            b.Play(Instruments.Bell(N(notes[i]), 0.9, 0.2), 0.32 + (i * 0.06));
        }

        b.Chord([Instruments.Pad(N("G4"), 0.8, 0.12), Instruments.Pad(N("B4"), 0.8, 0.1), Instruments.Pad(N("D5"), 0.8, 0.09)], 0.32);
        double[] sparkles = [0.55, 0.68, 0.79, 0.93, 1.05];
        string[] sparkleNotes = ["D7", "G7", "B7", "G7", "D8"];
        for (var i = 0; i < sparkles.Length; i++)
        {
            b.Play(Instruments.Bell(N(sparkleNotes[i]), 0.35, 0.07, 1.5), sparkles[i]);
        }

        return Finish(b.Echo(0.12, 0.3, 0.2).Reverb(0.25, 1.2), 0.85);

        // With no GlideTime the pitch falls across the whole gate, from 230 to 161 Hz for the
        // first knock, while the FM depth drops to a third every 0.03 s.
        static Tone WoodKnock(double hz) => new()
        {
            Wave = Wave.Sine,
            Frequency = hz,
            EndFrequency = hz * 0.7,
            Gate = 0.12,
            Envelope = Envelope.Pluck(0.12),
            Volume = 0.7,
            FmRatio = 1.41,
            FmIndex = 0.4,
            FmDecay = 0.03,
        };
    }
}
