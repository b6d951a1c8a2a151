using Engine;
using Engine.UI;
using Lumex.Tests.Support;

namespace Lumex.Tests.Screens;

/// <summary>
/// A headless host with the screen fixtures as content, a game canvas, the screen manager
/// polling the back key, scripted input, and the log captured.
/// </summary>
internal sealed class ScreenScope : IDisposable
{
    private readonly EngineHost host = TestHost.Create();

    public ScreenScope()
    {
        GameManager.ResetStacks();
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "ScreenFixtures");
        Resources.ClearCache();
        Input.Source = Keys;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GameCanvas>();
        Manager = new GameObject("Game").AddComponent<GameManager>();
        Log = new LogCapture();
    }

    public VirtualInput Keys { get; } = new();

    public GameManager Manager { get; }

    public LogCapture Log { get; }

    public void Frames(int count) => host.RunFrames(count);

    /// <summary>Presses and releases Escape over two frames.</summary>
    public void PressBack()
    {
        Keys.Press(Key.Escape);
        host.RunFrame();
        Keys.Release(Key.Escape);
        host.RunFrame();
    }

    public void Dispose()
    {
        Log.Dispose();
        GameManager.ResetStacks();
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "content");
        Resources.ClearCache();
        host.Dispose();
    }
}
