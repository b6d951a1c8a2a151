/*
 * Composes the menu loop by scoring bass, stabs, pads, melody and drums onto separate buses of one
 * song, which is then mixed down. Lengths count eighths, eight to a bar, and every part has to
 * cover the same 8 bars: 32 beats at 112 BPM, or 17.1 seconds.
 */
namespace SoundSynth;

public static partial class MusicTracks
{
    /// <summary>The home screen: relaxed and sunny, C major at 112 BPM, 8 bars (about 17 s).</summary>
    public static SampleBuffer MenuTheme()
    {
        var song = new Song(112, 8, SampleRate);
        string[] roots = ["C2", "G2", "A2", "F2", "C2", "G2", "A2", "F2"];
        string[] chords = ["E4+G4+C5", "D4+G4+B4", "E4+A4+C5", "F4+A4+C5", "E4+G4+C5", "D4+G4+B4", "E4+A4+C5", "F4+A4+C5"];

        song.Score(song.NewBus(), BassLine(roots), Bass, gain: 0.9);
        song.Score(song.NewBus().Echo(song.Beat * 0.75, 0.2, 0.15), OffbeatStabs(chords), Stab);
        var pads = song.NewBus();
        // Each chord lasts 8 eighths, a whole bar; halving the frequency puts the pad an octave
        // below the stabs that share these chords.
        song.Score(pads, string.Join(" ", chords.Select(c => c + "/8")), (hz, gate) => Instruments.Pad(hz / 2, gate, 0.05));

        // Each row holds four bars that add up to 8 eighths apiece.
        const string melody = """
            E5/1 G5/1 C6/2 B5/1 G5/1 E5/2 | D5/1 G5/1 B5/2 A5/1 G5/1 D5/2 | C5/1 E5/1 A5/2 G5/1 E5/1 C5/2 | F5/2 A5/2 G5/2 -/2
            E5/1 G5/1 C6/2 D6/1 C6/1 G5/2 | B5/2 A5/1 G5/1 A5/2 B5/2 | C6/2 B5/1 A5/1 E5/2 A5/2 | F5/1 A5/1 C6/1 A5/1 G5/2 -/2
            """;
        var lead = song.NewBus();
        song.Score(lead, melody, (hz, gate) => Instruments.Marimba(hz, 0.32));
        song.Score(lead, melody, (hz, gate) => Instruments.Lead(hz, gate, 0.07), legato: 0.8);
        lead.Echo(song.Beat * 0.75, 0.3, 0.25);

        var drums = song.NewBus();
        song.Drum(drums, "X... .... X.x. ....", _ => Instruments.Kick(0.8));
        song.Drum(drums, ".... X... .... X...", Snare, 0.7);
        song.Drum(drums, "..x. ..x. ..x. ..X.", Hat, 0.8);
        drums.Reverb(0.1);
        return song.Mixdown();
    }
}
