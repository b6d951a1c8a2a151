namespace SoundSynth;

/// <summary>
/// A mono sound being built, in floating point. A looping buffer wraps whatever runs past its end
/// back to its start, and runs its effects round the loop, so a music track joins without a seam.
/// </summary>
public sealed partial class SampleBuffer
{
    private readonly double[] samples;

    /// <summary>A silent buffer of <paramref name="seconds"/>.</summary>
    public SampleBuffer(double seconds, int sampleRate, bool looping = false)
    {
        SampleRate = sampleRate;
        Looping = looping;
        samples = new double[(int)Math.Round(seconds * sampleRate)];
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>True when the end joins the start.</summary>
    public bool Looping { get; }

    /// <summary>Number of samples.</summary>
    public int Count => samples.Length;

    /// <summary>Length in seconds.</summary>
    public double Duration => samples.Length / (double)SampleRate;

    /// <summary>A sample.</summary>
    public double this[int index] => samples[index];

    /// <summary>Adds to a sample; past the end it wraps when looping and is dropped otherwise.</summary>
    public void Add(int index, double value)
    {
        if (Looping)
        {
            index %= samples.Length;
            if (index < 0)
            {
                index += samples.Length;
            }
        }
        else if (index < 0 || index >= samples.Length)
        {
            return;
        }

        samples[index] += value;
    }

    /// <summary>Mixes another buffer in at <paramref name="start"/> seconds.</summary>
    public void Mix(SampleBuffer other, double start = 0, double gain = 1)
    {
        var first = (int)Math.Round(start * SampleRate);
        for (var i = 0; i < other.Count; i++)
        {
            Add(first + i, other.samples[i] * gain);
        }
    }

    /// <summary>Mixes a note in at <paramref name="start"/> seconds.</summary>
    public SampleBuffer Play(Tone tone, double start = 0, double gain = 1)
    {
        tone.RenderInto(this, start, gain);
        return this;
    }

    /// <summary>Mixes several notes that start together.</summary>
    public SampleBuffer Chord(IEnumerable<Tone> tones, double start = 0, double gain = 1)
    {
        foreach (var tone in tones)
        {
            tone.RenderInto(this, start, gain);
        }

        return this;
    }

    /// <summary>Mixes notes one after another, <paramref name="step"/> seconds apart.</summary>
    public SampleBuffer Arpeggio(IEnumerable<Tone> tones, double start, double step, double gain = 1)
    {
        var at = start;
        foreach (var tone in tones)
        {
            tone.RenderInto(this, at, gain);
            at += step;
        }

        return this;
    }

    /// <summary>The samples as 32-bit floats.</summary>
    public float[] ToFloats() => Array.ConvertAll(samples, s => (float)s);

    /// <summary>Highest absolute sample.</summary>
    public double Peak()
    {
        var peak = 0.0;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }
}
