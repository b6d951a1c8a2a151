namespace Engine.Interop;

/// <summary>
/// The native instance behind a java.util.HashMap reference. Native code that takes a map reads it
/// here; entries keep the order they were put in, which the desktop's logs and files rely on.
/// </summary>
public sealed class JavaMap
{
    private readonly Dictionary<object, object?> entries = [];
    private readonly Lock gate = new();

    /// <summary>Number of entries.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return entries.Count;
            }
        }
    }

    /// <summary>A copy of the entries, in the order they were first put.</summary>
    public IReadOnlyList<KeyValuePair<object, object?>> Entries
    {
        get
        {
            lock (gate)
            {
                return [.. entries];
            }
        }
    }

    /// <summary>The entries whose key and value are both strings (null values read as ""), in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> StringEntries =>
        Entries.Where(e => e.Key is string && e.Value is string or null)
            .Select(e => new KeyValuePair<string, string>((string)e.Key, e.Value as string ?? ""))
            .ToList();

    /// <summary>Java's put: stores the value and returns the previous one, or null.</summary>
    public object? Put(object key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            entries.TryGetValue(key, out var previous);
            entries[key] = value;
            return previous;
        }
    }

    /// <summary>Java's get: the value, or null.</summary>
    public object? Get(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return entries.GetValueOrDefault(key);
        }
    }

    /// <summary>Java's containsKey.</summary>
    public bool ContainsKey(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return entries.ContainsKey(key);
        }
    }

    /// <summary>Java's text form, "{a=1, b=2}".</summary>
    public override string ToString() =>
        "{" + string.Join(", ", Entries.Select(e => Text(e.Key) + "=" + Text(e.Value))) + "}";

    private static string Text(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "null",
    };
}
