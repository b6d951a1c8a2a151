using System.Globalization;

namespace SoundSynth;

/// <summary>Note names to frequencies in equal temperament, A4 = 440 Hz.</summary>
public static class Note
{
    private static readonly Dictionary<char, int> Steps = new()
    {
        ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11,
    };

    /// <summary>Frequency of a name such as "C4", "F#3" or "Bb5".</summary>
    /// <exception cref="FormatException">Not a note name.</exception>
    public static double Hz(string name) => FromMidi(Midi(name));

    /// <summary>MIDI number of a note name (C4 = 60).</summary>
    /// <exception cref="FormatException">Not a note name.</exception>
    public static int Midi(string name)
    {
        if (name.Length < 2 || !Steps.TryGetValue(char.ToUpperInvariant(name[0]), out var step))
        {
            throw new FormatException($"Not a note: '{name}'.");
        }

        var rest = name[1..];
        if (rest[0] == '#')
        {
            step++;
            rest = rest[1..];
        }
        else if (rest[0] == 'b')
        {
            step--;
            rest = rest[1..];
        }

        var octave = int.Parse(rest, CultureInfo.InvariantCulture);
        return ((octave + 1) * 12) + step;
    }

    /// <summary>Frequency of a MIDI note number.</summary>
    public static double FromMidi(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>A frequency moved by some semitones.</summary>
    public static double Transpose(double hz, double semitones) => hz * Math.Pow(2, semitones / 12);
}
