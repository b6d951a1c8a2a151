namespace SoundSynth;

/// <summary>
/// A resonant two-pole filter (the trapezoidal state-variable form), stable while its cutoff
/// sweeps every sample, which the whooshes and the wah rely on.
/// </summary>
public sealed class StateVariableFilter(FilterMode mode, double resonance = 0.7)
{
    private double ic1;
    private double ic2;

    /// <summary>Filters one sample at <paramref name="cutoff"/> Hz.</summary>
    public double Process(double input, double cutoff, double sampleRate)
    {
        var g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, sampleRate * 0.45) / sampleRate);
        var k = 1 / Math.Max(0.5, resonance);
        var a1 = 1 / (1 + (g * (g + k)));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - ic2;
        var v1 = (a1 * ic1) + (a2 * v3);
        var v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2 * v1) - ic1;
        ic2 = (2 * v2) - ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => input - (k * v1) - v2,
        };
    }
}
