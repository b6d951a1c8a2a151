namespace SoundSynth;

public static partial class SoundEffects
{
    /// <summary>A falling "wah-wah": a muted trombone sliding down four notes, the last one wobbling.</summary>
    public static SampleBuffer Lose()
    {
        var b = New(2.3);
        string[] notes = ["G4", "F#4", "F4"];
        for (var i = 0; i < notes.Length; i++)
        {
            b.Play(Wah(N(notes[i]), 0.32, 450, 2000), i * 0.4);
        }

        var last = Wah(N("E4"), 0.85, 2200, 380) with { EndFrequency = N("D4"), GlideTime = 0.9, VibratoDepth = 0.35, VibratoRate = 6, VibratoDelay = 0.1 };
        b.Play(last, 1.2);
        return Finish(b.Reverb(0.15), 0.8);

        static Tone Wah(double hz, double gate, double fromCutoff, double toCutoff) => new()
        {
            Wave = Wave.Saw,
            Frequency = hz,
            Gate = gate,
            Envelope = new Envelope(0.03, 0.1, 0.8, 0.08),
            Volume = 0.45,
            Filter = FilterMode.LowPass,
            Cutoff = fromCutoff,
            EndCutoff = toCutoff,
            Resonance = 4,
        };
    }

    /// <summary>The throw: a swelling whoosh with a low swoop under it.</summary>
    public static SampleBuffer Shoot()
    {
        var b = New(0.55);
        b.Play(Instruments.Whoosh(350, 4200, 0.26, 0.9, 11));
        b.Play(Instruments.Whoosh(900, 2400, 0.2, 0.35, 12), 0.04);
        b.Play(new Tone { Wave = Wave.Sine, Frequency = 180, EndFrequency = 520, Gate = 0.2, Envelope = new Envelope(0.08, 0.12, 0.3, 0.1), Volume = 0.25 });
        return Finish(b, 0.75);
    }

    /// <summary>"Ding-ding!": two bells a fifth apart over a pop.</summary>
    public static SampleBuffer Combo()
    {
        var b = New(0.6);
        b.Play(Instruments.Pop(N("E5"), 0.5));
        b.Play(Instruments.Bell(N("E6"), 0.35, 0.35, 1.2), 0.0);
        b.Play(Instruments.Bell(N("B6"), 0.45, 0.35, 1.2), 0.07);
        b.Play(Instruments.NoiseHit(FilterMode.HighPass, 8000, 0.12, 0.08, 3), 0.07);
        return Finish(b.Echo(0.07, 0.25, 0.2), 0.8);
    }

    /// <summary>A buzzing zap that falls away: the runner hit a death zone.</summary>
    public static SampleBuffer DeathZone()
    {
        var b = New(0.85);
        b.Play(new Tone
        {
            Wave = Wave.Square,
            Frequency = 420,
            EndFrequency = 65,
            GlideTime = 0.6,
            Gate = 0.55,
            Envelope = new Envelope(0.004, 0.5, 0.35, 0.2),
            Volume = 0.5,
            Filter = FilterMode.LowPass,
            Cutoff = 2600,
            EndCutoff = 380,
            Resonance = 1.5,
            VibratoRate = 28,
            VibratoDepth = 0.6,
        });
        b.Play(Instruments.NoiseHit(FilterMode.LowPass, 1800, 0.3, 0.35, 21));
        b.Play(Instruments.Kick(0.7, 140, 40, 0.35));
        return Finish(b.SoftClip(2), 0.8);
    }

    /// <summary>The bright pop of stacking a block; the game raises the pitch as the combo grows.</summary>
    public static SampleBuffer ObstacleCollect()
    {
        var b = New(0.16);
        b.Play(Instruments.Pop(540, 0.8));
        b.Play(Instruments.Pop(1080, 0.22) with { Wave = Wave.Triangle, Gate = 0.05 });
        b.Play(Instruments.NoiseHit(FilterMode.HighPass, 5000, 0.006, 0.12, 17));
        return Finish(b, 0.7);
    }

    /// <summary>The pop for a block in a combo: higher, with a glint on top.</summary>
    public static SampleBuffer ObstacleCollectCombo()
    {
        var b = New(0.32);
        b.Play(Instruments.Pop(720, 0.75));
        b.Play(Instruments.Pop(1440, 0.2) with { Wave = Wave.Triangle, Gate = 0.05 });
        b.Play(Instruments.Bell(2880, 0.2, 0.16, 1.3), 0.025);
        return Finish(b.Echo(0.05, 0.2, 0.2), 0.75);
    }

    /// <summary>A dull, buzzy thud: a block of the wrong colour.</summary>
    public static SampleBuffer WrongObstacleCollect()
    {
        var b = New(0.42);
        b.Play(Instruments.Kick(0.85, 170, 55, 0.3));
        b.Play(new Tone { Wave = Wave.Square, Frequency = 110, EndFrequency = 90, Gate = 0.18, Envelope = Envelope.Pluck(0.2), Volume = 0.35, Filter = FilterMode.LowPass, Cutoff = 520 });
        b.Play(Instruments.NoiseHit(FilterMode.LowPass, 260, 0.1, 0.5, 23));
        return Finish(b, 0.8);
    }

    /// <summary>A magic swish: the runner passed a colour gate and changed colour.</summary>
    public static SampleBuffer ColorSwitcher()
    {
        var b = New(0.85);
        string[] notes = ["C6", "D6", "E6", "G6", "A6", "C7", "D7"];
        for (var i = 0; i < notes.Length; i++)
        {
            b.Play(Instruments.Bell(N(notes[i]), 0.3, 0.14, 0.8), i * 0.04);
        }

        b.Play(new Tone { Wave = Wave.Triangle, Frequency = 380, EndFrequency = 1600, GlideTime = 0.28, Gate = 0.28, Envelope = new Envelope(0.02, 0.2, 0.5, 0.1), Volume = 0.22, VibratoRate = 9, VibratoDepth = 0.4 });
        b.Play(Instruments.Whoosh(2000, 9000, 0.3, 0.18, 41));
        return Finish(b.Reverb(0.25), 0.75);
    }

    /// <summary>"Go!": a rising swoop and a whoosh ending on a bright pluck.</summary>
    public static SampleBuffer RunStart()
    {
        var b = New(0.7);
        b.Play(new Tone { Wave = Wave.Triangle, Frequency = 300, EndFrequency = 900, GlideTime = 0.2, Gate = 0.2, Envelope = new Envelope(0.01, 0.2, 0.4, 0.06), Volume = 0.35 });
        b.Play(Instruments.Whoosh(500, 5000, 0.22, 0.4, 51));
        b.Chord([Instruments.Lead(N("G5"), 0.12, 0.22), Instruments.Lead(N("D6"), 0.12, 0.18), Instruments.Bell(N("G6"), 0.35, 0.15)], 0.2);
        return Finish(b.Echo(0.1, 0.25, 0.2), 0.75);
    }
}
