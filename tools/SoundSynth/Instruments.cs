namespace SoundSynth;

/// <summary>The few voices the game's sounds and music are made of, tuned by ear.</summary>
public static class Instruments
{
    /// <summary>A chiptune-ish lead: narrow square, quick decay to a sustain, a touch of late vibrato.</summary>
    public static Tone Lead(double hz, double gate, double volume = 0.3) => new()
    {
        Wave = Wave.Square,
        Duty = 0.25,
        Frequency = hz,
        Gate = gate,
        Envelope = new Envelope(0.004, 0.12, 0.55, 0.07),
        Volume = volume,
        VibratoRate = 5.5,
        VibratoDepth = 0.12,
        VibratoDelay = 0.15,
        Filter = FilterMode.LowPass,
        Cutoff = 5200,
    };

    /// <summary>A struck bell (FM), bright at first and mellowing.</summary>
    public static Tone Bell(double hz, double decay = 0.6, double volume = 0.3, double brightness = 1) => new()
    {
        Wave = Wave.Sine,
        Frequency = hz,
        Gate = decay,
        Envelope = new Envelope(0.001, decay, 0, 0.05),
        Volume = volume,
        FmRatio = 3.5,
        FmIndex = 0.35 * brightness,
        FmDecay = decay * 0.4,
    };

    /// <summary>A wooden mallet (FM with an even ratio): short and round.</summary>
    public static Tone Marimba(double hz, double volume = 0.3) => new()
    {
        Wave = Wave.Sine,
        Frequency = hz,
        Gate = 0.28,
        Envelope = new Envelope(0.001, 0.28, 0, 0.04),
        Volume = volume,
        FmRatio = 4,
        FmIndex = 0.22,
        FmDecay = 0.05,
    };

    /// <summary>A brassy note: saw through a filter that opens as it is blown.</summary>
    public static Tone Brass(double hz, double gate, double volume = 0.3) => new()
    {
        Wave = Wave.Saw,
        Frequency = hz,
        Gate = gate,
        Envelope = new Envelope(0.025, 0.2, 0.75, 0.15),
        Volume = volume,
        Filter = FilterMode.LowPass,
        Cutoff = 700,
        EndCutoff = 3200,
        Resonance = 1.1,
        VibratoRate = 5.2,
        VibratoDepth = 0.15,
        VibratoDelay = 0.25,
    };

    /// <summary>A bubble pop: a sine leaping up an octave in a few milliseconds.</summary>
    public static Tone Pop(double hz, double volume = 0.7) => new()
    {
        Wave = Wave.Sine,
        Frequency = hz,
        EndFrequency = hz * 2,
        GlideTime = 0.045,
        Gate = 0.09,
        Envelope = new Envelope(0.001, 0.09, 0, 0.015),
        Volume = volume,
    };

    /// <summary>A soft pad note.</summary>
    public static Tone Pad(double hz, double gate, double volume = 0.15) => new()
    {
        Wave = Wave.Triangle,
        Frequency = hz,
        Gate = gate,
        Envelope = Envelope.Pad(0.08, 0.3),
        Volume = volume,
        VibratoRate = 4.5,
        VibratoDepth = 0.06,
    };

    /// <summary>Filtered noise with a sweeping band: whooshes and swishes.</summary>
    public static Tone Whoosh(double fromHz, double toHz, double gate, double volume = 0.5, uint seed = 7) => new()
    {
        Wave = Wave.Noise,
        Gate = gate,
        Envelope = new Envelope(gate * 0.55, gate * 0.45, 0.2, 0.12),
        Volume = volume,
        Filter = FilterMode.BandPass,
        Cutoff = fromHz,
        EndCutoff = toHz,
        Resonance = 1.6,
        Seed = seed,
    };

    /// <summary>A short noise burst through a filter: ticks, hats, snares, dust.</summary>
    public static Tone NoiseHit(FilterMode mode, double cutoff, double decay, double volume, uint seed = 99) => new()
    {
        Wave = Wave.Noise,
        Gate = decay,
        Envelope = new Envelope(0.0005, decay, 0, 0.01),
        Volume = volume,
        Filter = mode,
        Cutoff = cutoff,
        Resonance = 0.9,
        Seed = seed,
    };

    /// <summary>A low drum: a sine falling fast in pitch.</summary>
    public static Tone Kick(double volume = 0.9, double from = 160, double to = 48, double decay = 0.28) => new()
    {
        Wave = Wave.Sine,
        Frequency = from,
        EndFrequency = to,
        GlideTime = 0.09,
        Gate = decay,
        Envelope = new Envelope(0.001, decay, 0, 0.02),
        Volume = volume,
    };
}
