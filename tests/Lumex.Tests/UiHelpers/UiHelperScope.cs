using Engine;
using Lumex.Tests.Support;

namespace Lumex.Tests.UiHelpers;

/// <summary>A headless host on 1/60 s frames with the game's content and the log captured.</summary>
internal sealed class UiHelperScope : IDisposable
{
    private readonly EngineHost host = TestHost.Create();

    // Other suites point the content folder elsewhere and may not put it back.
    public UiHelperScope() => Resources.Root = GameContent;

    public static string GameContent => Path.Combine(AppContext.BaseDirectory, "content");

    public LogCapture Log { get; } = new();

    public void Frames(int count) => host.RunFrames(count);

    /// <summary>A clip of <paramref name="length"/> seconds that moves its object along x from 0 to 1.</summary>
    public static AnimationClip Clip(float length, ClipWrapMode wrap = ClipWrapMode.Once) => new()
    {
        length = length,
        wrapMode = wrap,
        curves = [new ClipCurve { property = ClipProperty.PositionX, curve = Curve.Linear(0f, 0f, length, 1f) }],
    };

    public void Dispose()
    {
        Log.Dispose();
        host.Dispose();
    }
}
