using System.Numerics;
using Engine;
using Engine.UI;
using Lumex.Tests.Support;

namespace Lumex.Tests.DragInput;

/// <summary>
/// A headless run with a drag area in the middle of the screen and a scripted pointer. The
/// canvas halves the reference resolution, so one pixel is two of the area's local units.
/// </summary>
internal sealed class DragArea : IDisposable
{
    /// <summary>The area's centre on screen; it spans 100 pixels to each side.</summary>
    public static readonly Vector2 Centre = new(270f, 480f);

    public DragArea()
    {
        Host = TestHost.Create();
        Input.Source = Pointer;
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var area = new GameObject("Area", Canvas.Transform);
        area.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        area.AddComponent<Image>().color = Color.Clear;
        Controller = area.AddComponent<UiPlayerControllerBase>();
        Controller.onStateChanged = state => Changes.Add(state);
    }

    public EngineHost Host { get; }

    public VirtualInput Pointer { get; } = new();

    public Canvas Canvas { get; }

    public UiPlayerControllerBase Controller { get; }

    /// <summary>Every state change the area reported, in order.</summary>
    public List<UiPlayerControllerBase.State> Changes { get; } = [];

    /// <summary>
    /// Runs one frame per step of <paramref name="script"/>: "d x y" presses at a screen point,
    /// "m x y" moves there, "u x y" lifts there; "|" separates the steps.
    /// </summary>
    public List<(UiPlayerControllerBase.State State, Vector2 Delta)> Play(string script)
    {
        var frames = new List<(UiPlayerControllerBase.State, Vector2)>();
        foreach (var step in script.Split('|'))
        {
            var parts = step.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var x = float.Parse(parts[1]);
            var y = float.Parse(parts[2]);
            _ = parts[0] switch
            {
                "d" => Pointer.PointerDown(x, y),
                "m" => Pointer.MoveTo(x, y),
                "u" => Pointer.PointerUp(x, y),
                _ => throw new ArgumentException($"unknown step '{step}'", nameof(script)),
            };
            Host.RunFrames(1);
            frames.Add((Controller.state, Controller.delta));
        }

        return frames;
    }

    public void Dispose()
    {
        EventSystemEx.CursorLocked = false;
        Host.Dispose();
    }
}
