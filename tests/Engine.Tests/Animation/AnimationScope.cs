using Engine.Tests.Support;

namespace Engine.Tests.Animation;

/// <summary>A fresh headless host on 1/60 s frames with the log captured and kept off standard error.</summary>
internal sealed class AnimationScope : IDisposable
{
    private readonly EngineHost host = TestHost.Create();

    public AnimationScope()
    {
        Log.Reset();
        Log.Echo = new StringWriter();
        Log.MessageLogged += Entries.Add;

        // The game's own clips are tested too, whatever folder an earlier test left behind.
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "content");
    }

    public List<LogEntry> Entries { get; } = [];

    public IEnumerable<string> Warnings => Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text);

    public void Frames(int count) => host.RunFrames(count);

    /// <summary>An object with a clip player holding <paramref name="clip"/> as "Clip".</summary>
    public static ClipPlayer PlayerWith(AnimationClip clip, string objectName = "Hero")
    {
        var player = new GameObject(objectName).AddComponent<ClipPlayer>();
        player.AddClip(clip, "Clip");
        return player;
    }

    public void Dispose()
    {
        Log.Reset();
        host.Dispose();
    }
}
