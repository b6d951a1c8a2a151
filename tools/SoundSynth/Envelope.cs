namespace SoundSynth;

/// <summary>
/// Attack, decay, sustain, release. The gate is how long the note is held; the release follows
/// it. Decay and release fall on a curve rather than a line, the way plucked and struck things do.
/// </summary>
/// <param name="Attack">Seconds to full level.</param>
/// <param name="Decay">Seconds from full level down to <paramref name="Sustain"/>.</param>
/// <param name="Sustain">Held level, 0..1.</param>
/// <param name="Release">Seconds to silence after the gate closes.</param>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: instant attack, falls away, no sustain.</summary>
    public static Envelope Pluck(double decay) => new(0.002, decay, 0, 0.02);

    /// <summary>A held sound with soft edges.</summary>
    public static Envelope Pad(double attack, double release) => new(attack, 0.1, 0.85, release);

    /// <summary>Level at <paramref name="t"/> seconds for a note held <paramref name="gate"/> seconds.</summary>
    public double Level(double t, double gate)
    {
        if (t < 0)
        {
            return 0;
        }

        if (t < gate)
        {
            return Held(t);
        }

        var fromRelease = t - gate;
        if (Release <= 0 || fromRelease >= Release)
        {
            return 0;
        }

        var x = 1 - (fromRelease / Release);
        return Held(gate) * x * x;
    }

    private double Held(double t)
    {
        if (t < Attack)
        {
            return Attack > 0 ? t / Attack : 1;
        }

        var x = t - Attack;
        if (Decay <= 0 || x >= Decay)
        {
            return Sustain;
        }

        var left = 1 - (x / Decay);
        return Sustain + ((1 - Sustain) * left * left);
    }
}
