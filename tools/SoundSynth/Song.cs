using System.Globalization;

namespace SoundSynth;

/// <summary>
/// A looping track laid out in bars of 4/4. Parts are written in a small score language:
/// whitespace-separated notes "name/eighths" ("E5/2" is E5 for a quarter), chords joined by '+'
/// ("C4+E4+G4/4") and rests as "-/n". Drums are step patterns of sixteenths, 'x' for a hit.
/// Every part renders into its own looping bus so effects wrap round the loop's seam.
/// </summary>
public sealed class Song(double bpm, int bars, int sampleRate)
{
    private readonly List<SampleBuffer> buses = [];

    /// <summary>Tempo in beats per minute.</summary>
    public double Bpm { get; } = bpm;

    /// <summary>Length in bars.</summary>
    public int Bars { get; } = bars;

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; } = sampleRate;

    /// <summary>Seconds per beat.</summary>
    public double Beat => 60 / Bpm;

    /// <summary>Loop length in seconds.</summary>
    public double Duration => Bars * 4 * Beat;

    /// <summary>A fresh looping bus for one part.</summary>
    public SampleBuffer NewBus()
    {
        var bus = new SampleBuffer(Duration, SampleRate, looping: true);
        buses.Add(bus);
        return bus;
    }

    /// <summary>Plays a score from <paramref name="startBar"/> on a bus, each note made by <paramref name="instrument"/> (frequency, gate in seconds).</summary>
    public void Score(SampleBuffer bus, string score, Func<double, double, Tone> instrument, int startBar = 0, double gain = 1, double legato = 0.92)
    {
        var eighth = Beat / 2;
        var at = startBar * 4 * Beat;
        foreach (var token in score.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var slash = token.LastIndexOf('/');
            var length = double.Parse(token[(slash + 1)..], CultureInfo.InvariantCulture) * eighth;
            var names = token[..slash];
            if (names != "-")
            {
                foreach (var name in names.Split('+'))
                {
                    bus.Play(instrument(Note.Hz(name), length * legato), at, gain);
                }
            }

            at += length;
        }
    }

    /// <summary>Plays a drum on every 'x' of a sixteenth-note pattern, repeated over the whole song.</summary>
    public void Drum(SampleBuffer bus, string pattern, Func<int, Tone> hit, double gain = 1)
    {
        var sixteenth = Beat / 4;
        var steps = pattern.Where(c => c is 'x' or 'X' or '.').ToArray();
        var total = Bars * 16;
        for (var step = 0; step < total; step++)
        {
            var c = steps[step % steps.Length];
            if (c != '.')
            {
                bus.Play(hit(step), step * sixteenth, c == 'X' ? gain : gain * 0.7);
            }
        }
    }

    /// <summary>Mixes all buses, gently limits and levels the result.</summary>
    public SampleBuffer Mixdown(double peak = 0.85)
    {
        var mix = new SampleBuffer(Duration, SampleRate, looping: true);
        foreach (var bus in buses)
        {
            mix.Mix(bus);
        }

        return mix.Filter(FilterMode.HighPass, 25, 0.6).Normalize(1.2).SoftClip(1.1).Normalize(peak);
    }
}
