using System.Collections.Concurrent;
using Engine;

namespace TestSupport;

/// <summary>
/// Records every log line with the scaled game time it was written at, and keeps the echo quiet
/// meanwhile, so deliberate exceptions do not read as failures in the test output.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly LogLevel previousLevel = Log.MinimumLevel;

    public LogCapture()
    {
        Log.MinimumLevel = (LogLevel)int.MaxValue;
        Log.MessageLogged += OnLogged;
    }

    public ConcurrentQueue<(LogEntry Entry, float GameTime)> Lines { get; } = new();

    public IEnumerable<string> Texts(LogLevel level) =>
        Lines.Where(l => l.Entry.Level == level).Select(l => l.Entry.Text);

    public void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Log.MinimumLevel = previousLevel;
    }

    private void OnLogged(LogEntry entry) => Lines.Enqueue((entry, Time.TimeSinceStart));
}
