using Engine;
using Engine.Interop;

namespace DesktopSdk;

/// <summary>
/// What the SDK's services share: the data folder, the SDK thread, the way back to the game (the
/// one-string messages to the scene object "Nimbra") and the SDK's own log, whose lines also go
/// back as "OnLogReceived".
/// </summary>
internal sealed class SdkCore
{
    /// <summary>The scene object the messages go to.</summary>
    public const string Receiver = "Nimbra";

    private const int KeptLogLines = 500;

    private readonly Queue<string> logLines = new();
    private readonly Lock logGate = new();
    private volatile bool stopped;

    public SdkCore(string dataFolder)
    {
        DataFolder = dataFolder;
        Thread = new SdkThread();
    }

    public string DataFolder { get; }

    public SdkThread Thread { get; }

    public bool IsOnline => SdkSettings.internetReachable();

    /// <summary>Sends a message to the game from the SDK thread, after what was sent before.</summary>
    public void Send(string message, string text) => Thread.Post(() => SendNow(message, text));

    /// <summary>Sends a message at once, on the calling thread, which must be one of the SDK's.</summary>
    public void SendNow(string message, string text)
    {
        if (!stopped)
        {
            NativeMessages.Send(Receiver, message, text);
        }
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

    private void Write(char level, string text)
    {
        // Logcat's form: the level letter first, which is what the game colours the line by.
        var line = level + "/Nimbra: " + text;
        lock (logGate)
        {
            logLines.Enqueue(line);
            while (logLines.Count > KeptLogLines)
            {
                logLines.Dequeue();
            }
        }

        Send("OnLogReceived", line);
    }
}
