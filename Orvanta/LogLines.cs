namespace Orvanta;

/// <summary>
/// The bridge's log lines, joined in a kept buffer and kept once made: the same line logged again
/// (an ad loaded, a frame-rate report, a reward) is the same string, so logging in play makes no
/// garbage. Only a line never seen before (an ad's fresh response id) is a new string. Safe from
/// any thread.
/// </summary>
internal static class LogLines
{
    /// <summary>Lines kept before the oldest ones are let go, all at once.</summary>
    internal const int Kept = 256;

    private static readonly Lock gate = new();
    private static readonly HashSet<string> kept = new(Kept, StringComparer.Ordinal);
    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> keptBySpan = kept.GetAlternateLookup<ReadOnlySpan<char>>();
    private static char[] buffer = new char[256];
    private static int length;

    /// <summary>The pieces joined, null ones as nothing.</summary>
    public static string Join(params ReadOnlySpan<string?> pieces)
    {
        lock (gate)
        {
            length = 0;
            foreach (var piece in pieces)
            {
                Append(piece);
            }

            return Finish();
        }
    }

    /// <summary>The three pieces, a space, then the pairs as "{key=value, key=value}" in the map's order.</summary>
    public static string JoinPairs(string? head, string? call, string? name, IReadOnlyDictionary<string, string>? pairs)
    {
        lock (gate)
        {
            length = 0;
            Append(head);
            Append(call);
            Append(name);
            Append(" {");
            var first = true;
            if (pairs is Dictionary<string, string> dictionary)
            {
                // Its own enumerator: walking it through the interface would box one per line.
                foreach (var (key, value) in dictionary)
                {
                    AppendPair(key, value, ref first);
                }
            }
            else if (pairs is not null)
            {
                foreach (var (key, value) in pairs)
                {
                    AppendPair(key, value, ref first);
                }
            }

            Append("}");
            return Finish();
        }
    }

    /// <summary>Lets go of every kept line; for tests.</summary>
    internal static void Forget()
    {
        lock (gate)
        {
            kept.Clear();
        }
    }

    private static void AppendPair(string key, string value, ref bool first)
    {
        if (!first)
        {
            Append(", ");
        }

        first = false;
        Append(key);
        Append("=");
        Append(value);
    }

    private static void Append(string? piece)
    {
        if (string.IsNullOrEmpty(piece))
        {
            return;
        }

        if (length + piece.Length > buffer.Length)
        {
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + piece.Length));
        }

        piece.CopyTo(buffer.AsSpan(length));
        length += piece.Length;
    }

    private static string Finish()
    {
        var line = buffer.AsSpan(0, length);
        if (keptBySpan.TryGetValue(line, out var known))
        {
            return known;
        }

        if (kept.Count >= Kept)
        {
            kept.Clear();
        }

        var made = new string(line);
        kept.Add(made);
        return made;
    }
}
