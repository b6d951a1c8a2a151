namespace SoundSynth;

/// <summary>
/// A phase-accumulating oscillator. Square and saw edges are smoothed with PolyBLEP so high notes
/// don't alias into harsh whistles; noise comes from a seeded generator so every build writes the
/// same bytes.
/// </summary>
public sealed class Oscillator(uint seed = 0x9E3779B9)
{
    private double phase;
    private double modPhase;
    private uint noise = seed == 0 ? 1u : seed;

    /// <summary>Next sample, -1..1.</summary>
    /// <param name="wave">Shape.</param>
    /// <param name="frequency">Hertz.</param>
    /// <param name="sampleRate">Samples per second.</param>
    /// <param name="duty">High fraction of a square wave's cycle.</param>
    /// <param name="fmRatio">Modulator frequency over carrier frequency; 0 for none.</param>
    /// <param name="fmIndex">Depth of the phase modulation in cycles.</param>
    public double Next(Wave wave, double frequency, double sampleRate, double duty = 0.5, double fmRatio = 0, double fmIndex = 0)
    {
        var dt = Math.Clamp(frequency / sampleRate, 0, 0.5);
        var p = phase;
        if (fmRatio > 0 && fmIndex != 0)
        {
            p += fmIndex * Math.Sin(2 * Math.PI * modPhase);
            p -= Math.Floor(p);
            modPhase += dt * fmRatio;
            modPhase -= Math.Floor(modPhase);
        }

        var value = wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * p),
            Wave.Square => Square(p, dt, duty),
            Wave.Triangle => 1 - (4 * Math.Abs(p - 0.5)),
            Wave.Saw => (2 * p) - 1 - PolyBlep(p, dt),
            _ => NextNoise(),
        };

        phase += dt;
        phase -= Math.Floor(phase);
        return value;
    }

    /// <summary>White noise, -1..1.</summary>
    public double NextNoise()
    {
        // xorshift32: tiny, fast and the same on every machine.
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise / (double)uint.MaxValue * 2) - 1;
    }

    private static double Square(double p, double dt, double duty)
    {
        // A narrow pulse sits off centre; taking its mean out keeps the speaker cone centred.
        var v = (p < duty ? 1.0 : -1.0) - ((2 * duty) - 1);
        v += PolyBlep(p, dt);
        var falling = p - duty;
        falling -= Math.Floor(falling);
        return v - PolyBlep(falling, dt);
    }

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        if (t < dt)
        {
            var x = t / dt;
            return x + x - (x * x) - 1;
        }

        if (t > 1 - dt)
        {
            var x = (t - 1) / dt;
            return (x * x) + x + x + 1;
        }

        return 0;
    }
}
