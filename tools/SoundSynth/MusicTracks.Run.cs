/*
 * Composes the loop for the run from a four-bar chord phrase played three times, under a lead that
 * changes voice part way. The verse fills the first 8 bars and the bells the last 4, so together
 * they span the 12 bars given to the song: 48 beats at 124 BPM, or 23.2 seconds.
 */
namespace SoundSynth;

public static partial class MusicTracks
{
    /// <summary>The run: bouncy and driving, G major at 124 BPM, 12 bars (about 23 s).</summary>
    public static SampleBuffer RunTheme()
    {
        var song = new Song(124, 12, SampleRate);
        string[] phraseRoots = ["G2", "D2", "E2", "C2"];
        string[] phraseChords = ["D4+G4+B4", "D4+F#4+A4", "E4+G4+B4", "E4+G4+C5"];
        // Roots and chords pair up by position, so both phrases need the same length and order; 4
        // entries times 3 give one per bar.
        var roots = Enumerable.Repeat(phraseRoots, 3).SelectMany(r => r).ToArray();
        var chords = Enumerable.Repeat(phraseChords, 3).SelectMany(c => c).ToArray();

        song.Score(song.NewBus(), BassLine(roots), Bass);
        song.Score(song.NewBus().Echo(song.Beat * 0.5, 0.2, 0.12), OffbeatStabs(chords), Stab, gain: 1.1);

        const string verse = """
            B4/1 D5/1 G5/2 F#5/1 G5/1 A5/2 | F#5/2 D5/2 A4/2 D5/2 | E5/1 G5/1 B5/2 A5/1 G5/1 E5/2 | C5/1 E5/1 G5/1 E5/1 D5/4
            B4/1 D5/1 G5/2 A5/1 B5/1 D6/2 | C6/1 B5/1 A5/2 F#5/2 D5/2 | E5/1 F#5/1 G5/1 B5/1 A5/2 G5/2 | E5/2 C5/2 D5/4
            """;
        const string bells = """
            G5/1 B5/1 D6/1 B5/1 G5/1 B5/1 D6/2 | F#5/1 A5/1 D6/1 A5/1 F#5/1 A5/1 D6/2
            E5/1 G5/1 B5/1 G5/1 E5/1 G5/1 B5/2 | C5/1 E5/1 G5/1 C6/1 B5/2 A5/1 F#5/1
            """;
        var lead = song.NewBus();
        song.Score(lead, verse, (hz, gate) => Instruments.Lead(hz, gate, 0.2), legato: 0.85);
        // Bars count from zero: 8 starts right after the verse's eight bars.
        song.Score(lead, bells, (hz, _) => Instruments.Marimba(hz, 0.36), startBar: 8);
        // Doubles the mallet line an octave higher, much quieter.
        song.Score(lead, bells, (hz, _) => Instruments.Bell(hz * 2, 0.3, 0.06), startBar: 8);
        lead.Echo(song.Beat * 0.75, 0.28, 0.22);

        var drums = song.NewBus();
        song.Drum(drums, "X... X... X... X...", _ => Instruments.Kick(0.85, 150, 46, 0.22));
        song.Drum(drums, ".... X... .... X...", Snare, 0.75);
        song.Drum(drums, "x.x. x.x. x.x. x.xX", Hat, 0.7);
        drums.Reverb(0.08);
        return song.Mixdown();
    }
}
