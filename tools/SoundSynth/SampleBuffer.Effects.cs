namespace SoundSynth;

public sealed partial class SampleBuffer
{
    /// <summary>Runs a resonant filter over the whole buffer.</summary>
    public SampleBuffer Filter(FilterMode mode, double cutoff, double resonance = 0.7)
    {
        var filter = new StateVariableFilter(mode, resonance);
        ProcessInPlace(x => filter.Process(x, cutoff, SampleRate));
        return this;
    }

    /// <summary>Repeats the sound <paramref name="delay"/> seconds later, each repeat <paramref name="feedback"/> as loud.</summary>
    public SampleBuffer Echo(double delay, double feedback, double wet)
    {
        var d = Math.Max(1, (int)Math.Round(delay * SampleRate));
        var line = new double[d];
        var at = 0;
        ProcessInPlace(x =>
        {
            var delayed = line[at];
            line[at] = x + (delayed * feedback);
            at = (at + 1) % d;
            return x + (delayed * wet);
        });
        return this;
    }

    /// <summary>A small room: four combs and two all-passes (Schroeder), mixed under the dry sound.</summary>
    public SampleBuffer Reverb(double wet = 0.2, double size = 1)
    {
        var combs = new[] { 0.0297, 0.0371, 0.0411, 0.0437 };
        var allPasses = new[] { 0.005, 0.0017 };
        var combLines = combs.Select(c => new double[(int)(c * size * SampleRate)]).ToArray();
        var combAt = new int[combs.Length];
        var apLines = allPasses.Select(a => new double[Math.Max(1, (int)(a * SampleRate))]).ToArray();
        var apAt = new int[allPasses.Length];
        ProcessInPlace(x =>
        {
            var sum = 0.0;
            for (var c = 0; c < combLines.Length; c++)
            {
                var y = combLines[c][combAt[c]];
                combLines[c][combAt[c]] = x + (y * 0.78);
                combAt[c] = (combAt[c] + 1) % combLines[c].Length;
                sum += y;
            }

            var v = sum / combLines.Length;
            for (var a = 0; a < apLines.Length; a++)
            {
                var stored = apLines[a][apAt[a]];
                var input = v + (stored * 0.5);
                apLines[a][apAt[a]] = input;
                apAt[a] = (apAt[a] + 1) % apLines[a].Length;
                v = stored - (input * 0.5);
            }

            return x + (v * wet);
        });
        return this;
    }

    /// <summary>Rounds off peaks smoothly, like tape: louder without clicks of hard clipping.</summary>
    public SampleBuffer SoftClip(double drive = 1)
    {
        var norm = Math.Tanh(drive);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Tanh(samples[i] * drive) / norm;
        }

        return this;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>.</summary>
    public SampleBuffer Normalize(double peak = 0.89)
    {
        var current = Peak();
        if (current > 0)
        {
            Scale(peak / current);
        }

        return this;
    }

    /// <summary>Multiplies every sample.</summary>
    public SampleBuffer Scale(double gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return this;
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence so a cut-off tail never clicks.</summary>
    public SampleBuffer FadeOut(double seconds)
    {
        var n = Math.Min(samples.Length, (int)(seconds * SampleRate));
        for (var i = 0; i < n; i++)
        {
            samples[samples.Length - 1 - i] *= i / (double)n;
        }

        return this;
    }

    /// <summary>
    /// Runs a stateful effect over the samples. Round a loop it runs twice and keeps the second
    /// pass, so the effect's tail from the end is already sounding at the start.
    /// </summary>
    private void ProcessInPlace(Func<double, double> effect)
    {
        if (!Looping)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = effect(samples[i]);
            }

            return;
        }

        foreach (var s in samples)
        {
            effect(s);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = effect(samples[i]);
        }
    }
}
