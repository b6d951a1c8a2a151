namespace Engine.Tests.Content;

/// <summary>
/// A fresh headless host, the test fixtures as the content folder, and the log captured
/// (and kept off standard error, where deliberate errors would look like failures).
/// </summary>
internal sealed class ContentScope : IDisposable
{
    private readonly EngineHost host = new(new HostOptions { FixedFrameTime = 1.0 / 60.0 });

    public ContentScope()
    {
        Log.Reset();
        Log.Echo = new StringWriter();
        Log.MessageLogged += Entries.Add;
        Resources.Root = FixturesRoot;
    }

    public static string FixturesRoot => Path.Combine(AppContext.BaseDirectory, "Fixtures");

    public List<LogEntry> Entries { get; } = [];

    public IEnumerable<string> Lines(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Text);

    public void Dispose()
    {
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "content");
        Log.Reset();
        host.Dispose();
    }
}
