namespace SoundSynth;

/// <summary>
/// One synthesised note: a wave at a pitch (optionally gliding to another), shaped by an
/// envelope, optionally through a sweeping resonant filter, with vibrato and FM for bells.
/// </summary>
public sealed record Tone
{
    public Wave Wave { get; init; } = Wave.Sine;

    /// <summary>Starting pitch in Hz.</summary>
    public double Frequency { get; init; } = 440;

    /// <summary>Pitch at the end of the glide, or null to hold the pitch.</summary>
    public double? EndFrequency { get; init; }

    /// <summary>Seconds the glide takes; null glides over the whole gate.</summary>
    public double? GlideTime { get; init; }

    /// <summary>Seconds the note is held before its release.</summary>
    public double Gate { get; init; } = 0.2;

    public Envelope Envelope { get; init; } = Envelope.Pluck(0.2);

    /// <summary>Peak level, 0..1.</summary>
    public double Volume { get; init; } = 0.5;

    /// <summary>High fraction of a square wave.</summary>
    public double Duty { get; init; } = 0.5;

    /// <summary>Vibrato speed in Hz.</summary>
    public double VibratoRate { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public double VibratoDepth { get; init; }

    /// <summary>Seconds before the vibrato fades in, the way singers and brass do it.</summary>
    public double VibratoDelay { get; init; }

    /// <summary>FM modulator frequency over the note's; 0 for none.</summary>
    public double FmRatio { get; init; }

    /// <summary>FM depth at the note's start.</summary>
    public double FmIndex { get; init; }

    /// <summary>Seconds over which the FM depth falls to a third: bells brighten then mellow.</summary>
    public double FmDecay { get; init; } = 1;

    /// <summary>Filter applied to this note, or null.</summary>
    public FilterMode? Filter { get; init; }

    /// <summary>Filter cutoff at the start in Hz.</summary>
    public double Cutoff { get; init; } = 2000;

    /// <summary>Filter cutoff at the end of the gate, or null to hold it.</summary>
    public double? EndCutoff { get; init; }

    /// <summary>Filter resonance (Q).</summary>
    public double Resonance { get; init; } = 0.7;

    /// <summary>Seed of the noise wave.</summary>
    public uint Seed { get; init; } = 12345;

    /// <summary>Gate plus release.</summary>
    public double Length => Gate + Envelope.Release;

    /// <summary>Mixes the note into <paramref name="buffer"/> starting at <paramref name="start"/> seconds.</summary>
    public void RenderInto(SampleBuffer buffer, double start, double gain = 1)
    {
        var rate = buffer.SampleRate;
        var oscillator = new Oscillator(Seed);
        var filter = Filter is { } mode ? new StateVariableFilter(mode, Resonance) : null;
        var count = (int)Math.Ceiling(Length * rate);
        var first = (int)Math.Round(start * rate);
        var glide = Math.Max(1e-6, GlideTime ?? Gate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var level = Envelope.Level(t, Gate);
            var hz = PitchAt(t, glide);
            var fm = FmIndex * Math.Pow(1.0 / 3, t / Math.Max(1e-6, FmDecay));
            var sample = oscillator.Next(Wave, hz, rate, Duty, FmRatio, fm);
            if (filter != null)
            {
                var along = Math.Clamp(t / Math.Max(1e-6, Gate), 0, 1);
                var cutoff = EndCutoff is { } end ? Cutoff * Math.Pow(end / Cutoff, along) : Cutoff;
                sample = filter.Process(sample, cutoff, rate);
            }

            buffer.Add(first + i, sample * level * Volume * gain);
        }
    }

    private double PitchAt(double t, double glide)
    {
        var hz = Frequency;
        if (EndFrequency is { } end)
        {
            // Exponential glides sound even to the ear: each equal step in time is an equal interval.
            hz = Frequency * Math.Pow(end / Frequency, Math.Min(1, t / glide));
        }

        if (VibratoDepth > 0 && t > VibratoDelay)
        {
            var fadeIn = Math.Min(1, (t - VibratoDelay) / 0.15);
            hz = Note.Transpose(hz, VibratoDepth * fadeIn * Math.Sin(2 * Math.PI * VibratoRate * (t - VibratoDelay)));
        }

        return hz;
    }
}
