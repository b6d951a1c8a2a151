using Engine;
using Orvanta;

namespace DesktopSdk;

/// <summary>
/// What the SDK's services share: the data folder, the SDK's work queue and its random ids, the way
/// back to the game (the bridge's message receiver) and the SDK's own log, whose lines also go
/// back as "OnLogReceived".
/// </summary>
internal sealed class SdkCore
{
    private const int KeptLogLines = 500;

    /// <summary>Distinct lines whose sending is kept before all are let go at once.</summary>
    private const int KeptSends = 256;

    /// <summary>
    /// Each line already logged with the work that sends it to the game, by level letter and text:
    /// the same line again ("show banner", "load interstitial") costs nothing.
    /// </summary>
    private readonly Dictionary<(char Level, string Text), (string Line, Action Send)> sends = new(KeptSends);

    private readonly Queue<string> logLines = new();
    private readonly Lock logGate = new();
    private readonly Lock randomGate = new();
    private readonly INativeMessages receiver;
    private readonly Random random;
    private volatile bool stopped;

    public SdkCore(string dataFolder, INativeMessages receiver, SdkWork work, Random random)
    {
        DataFolder = dataFolder;
        this.receiver = receiver;
        Thread = work;
        this.random = random;
    }

    public string DataFolder { get; }

    /// <summary>Where the SDK's work runs: its own thread, or the game's frames on a fixed frame time.</summary>
    public SdkWork Thread { get; }

    public bool IsOnline => SdkSettings.internetReachable();

    /// <summary>Sends a message to the game from the SDK's work, after what was posted before.</summary>
    public void Send(string what, Action<INativeMessages> message) => Thread.Post(what, () => SendNow(message));

    /// <summary>Sends a message with its <paramref name="state"/> at once, from the SDK's work; a static message costs no closure.</summary>
    public void SendNow<TState>(TState state, Action<INativeMessages, TState> message)
    {
        if (stopped)
        {
            return;
        }

        try
        {
            message(receiver, state);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[DesktopSdk] message to the game");
        }
    }

    /// <summary>Sends a message at once, from the SDK's work.</summary>
    public void SendNow(Action<INativeMessages> message)
    {
        if (stopped)
        {
            return;
        }

        try
        {
            message(receiver);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[DesktopSdk] message to the game");
        }
    }

    /// <summary>A new id of 32 hexadecimal digits, from the run's seed when it has one.</summary>
    public string NewId()
    {
        Span<char> id = stackalloc char[IdLength];
        NewId(id);
        return new string(id);
    }

    /// <summary>The digits in an id.</summary>
    public const int IdLength = 32;

    /// <summary>Writes a new id of <see cref="IdLength"/> lower-case hexadecimal digits into <paramref name="id"/>.</summary>
    public void NewId(Span<char> id)
    {
        Span<byte> bytes = stackalloc byte[IdLength / 2];
        lock (randomGate)
        {
            random.NextBytes(bytes);
        }

        Convert.TryToHexStringLower(bytes, id, out _);
    }

    public void Info(string text) => Write('I', text);

    public void Warning(string text) => Write('W', text);

    public void Error(string text) => Write('E', text);

    /// <summary>The SDK's recent log lines, oldest first.</summary>
    public IReadOnlyList<string> LogLines()
    {
        lock (logGate)
        {
            return [.. logLines];
        }
    }

    /// <summary>Ends this SDK: pending work is dropped and nothing more is sent.</summary>
    public void Stop()
    {
        stopped = true;
        Thread.Stop();
    }

    /// <summary>Finishes the pending work within <paramref name="limit"/>, then ends this SDK; the names of what was left undone.</summary>
    public IReadOnlyList<string> Drain(TimeSpan limit)
    {
        var left = Thread.Drain(limit);
        stopped = true;
        return left;
    }

    private void Write(char level, string text)
    {
        (string Line, Action Send) kept;
        lock (logGate)
        {
            if (!sends.TryGetValue((level, text), out kept))
            {
                if (sends.Count >= KeptSends)
                {
                    sends.Clear();
                }

                // Logcat's form: the level letter first, which is what the game colours the line by.
                var line = level + "/Nimbra: " + text;
                Action<INativeMessages> message = r => r.OnLogReceived(line);
                kept = (line, () => SendNow(message));
                sends[(level, text)] = kept;
            }

            logLines.Enqueue(kept.Line);
            while (logLines.Count > KeptLogLines)
            {
                logLines.Dequeue();
            }
        }

        Thread.Post("log line", kept.Send);
    }
}
