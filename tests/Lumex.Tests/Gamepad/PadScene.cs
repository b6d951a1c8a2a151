using System.Numerics;
using Engine;
using Engine.UI;
using Lumex.Tests.Support;

namespace Lumex.Tests.Gamepad;

/// <summary>
/// A headless run with a full-screen panel on a canvas at half scale and a scripted pointer:
/// the panel's local point (x, y) is the screen pixel (270 + x / 2, 480 - y / 2).
/// </summary>
internal sealed class PadScene : IDisposable
{
    public PadScene()
    {
        Host = TestHost.Create();
        Input.Source = Pointer;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = new GameObject("Panel", canvas.Transform);
        Panel = panel.AddComponent<RectTransform>().Stretch();
        InputManager.Reset();
    }

    public EngineHost Host { get; }

    public VirtualInput Pointer { get; } = new();

    public RectTransform Panel { get; }

    /// <summary>The screen pixel of a local point of the panel.</summary>
    public static Vector2 Screen(Vector2 local) => new(270f + (local.X / 2f), 480f - (local.Y / 2f));

    /// <summary>
    /// A widget centred on the panel, 400 units square, that catches the pointer; its component
    /// is set up by <paramref name="configure"/> before it wakes, as a template's values would be.
    /// </summary>
    public T AddWidget<T>(Action<T, GameObject> configure)
        where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name, Panel.Transform);
        go.SetActive(false);
        go.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        go.AddComponent<Image>().color = Color.Clear;
        var widget = go.AddComponent<T>();
        configure(widget, go);
        go.SetActive(true);
        return widget;
    }

    /// <summary>A centred element under <paramref name="parent"/> that does not catch the pointer.</summary>
    public static RectTransform AddPart(GameObject parent, string name)
    {
        var go = new GameObject(name, parent.Transform);
        var rect = go.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        go.AddComponent<Image>().raycastTarget = false;
        return rect;
    }

    public void Down(Vector2 local)
    {
        var p = Screen(local);
        Pointer.PointerDown(p.X, p.Y);
        Host.RunFrames(1);
    }

    public void Move(Vector2 local)
    {
        var p = Screen(local);
        Pointer.MoveTo(p.X, p.Y);
        Host.RunFrames(1);
    }

    public void Up(Vector2 local)
    {
        var p = Screen(local);
        Pointer.PointerUp(p.X, p.Y);
        Host.RunFrames(1);
    }

    public void Dispose()
    {
        InputManager.Reset();
        Host.Dispose();
    }
}
