namespace SoundSynth;

/// <summary>
/// The game's looping music, keyed by the file name the game loads (content/Musics/&lt;name&gt;.wav).
/// Music is mono at <see cref="SampleRate"/>, which keeps the files small and is plenty for a loop under the effects.
/// </summary>
public static partial class MusicTracks
{
    /// <summary>Samples per second of the music.</summary>
    public const int SampleRate = 22050;

    /// <summary>Every track by name.</summary>
    public static IReadOnlyList<(string Name, Func<SampleBuffer> Make)> All { get; } =
    [
        ("menuTheme", MenuTheme),
        ("runTheme", RunTheme),
    ];

    private static Tone Bass(double hz, double gate) => new()
    {
        Wave = Wave.Square,
        Frequency = hz,
        Gate = gate,
        Envelope = new Envelope(0.004, 0.18, 0.45, 0.05),
        Volume = 0.42,
        Filter = FilterMode.LowPass,
        Cutoff = 650,
        Resonance = 1.2,
    };

    private static Tone Stab(double hz, double gate) => new()
    {
        Wave = Wave.Saw,
        Frequency = hz,
        Gate = Math.Min(gate, 0.09),
        Envelope = Envelope.Pluck(0.12),
        Volume = 0.11,
        Filter = FilterMode.LowPass,
        Cutoff = 2400,
        EndCutoff = 900,
    };

    private static Tone Snare(int step) =>
        Instruments.NoiseHit(FilterMode.BandPass, 1900, 0.14, 0.5, (uint)(1000 + step));

    private static Tone Hat(int step) =>
        Instruments.NoiseHit(FilterMode.HighPass, 7000, step % 8 == 6 ? 0.12 : 0.03, 0.22, (uint)(2000 + step));

    /// <summary>A bass line that bounces between root and octave in eighths, one chord root per bar.</summary>
    private static string BassLine(IEnumerable<string> rootsPerBar)
    {
        var bars = rootsPerBar.Select(root =>
        {
            var octave = root[..^1] + (char)(root[^1] + 1);
            return $"{root}/2 {root}/1 {octave}/1 {root}/2 {octave}/1 {root}/1";
        });
        return string.Join(" | ", bars);
    }

    /// <summary>Chord stabs on the off-beats: "and" of every beat.</summary>
    private static string OffbeatStabs(IEnumerable<string> chordsPerBar) =>
        string.Join(" | ", chordsPerBar.Select(c => $"-/1 {c}/1 -/1 {c}/1 -/1 {c}/1 -/1 {c}/1"));
}
