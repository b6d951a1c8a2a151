using System.Numerics;
using Engine;
using Engine.UI;

namespace DesktopSdk;

/// <summary>
/// The few UI pieces the demo ads are made of. The ads stand for the native SDK's own views, which
/// no game template describes, so they are built in code, on canvases above every game screen.
/// </summary>
internal static class DemoAdUi
{
    /// <summary>The full-screen ad's canvas order: above anything the game puts up.</summary>
    public const int AdSortOrder = 30_000;

    /// <summary>The banner sits just under a full-screen ad.</summary>
    public const int BannerSortOrder = AdSortOrder - 1;

    public static Canvas NewCanvas(string name, int sortOrder)
    {
        var root = new GameObject(name);
        GameObject.KeepAcrossScenes(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A plain coloured rectangle; it takes the pointer, so nothing under it does.</summary>
    public static Image Panel(string name, Component parent, Color color, Action<RectTransform> place)
    {
        var go = new GameObject(name, parent.Transform);
        place(go.AddComponent<RectTransform>());
        var image = go.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>A text that lets the pointer through to what is under it.</summary>
    public static Text Label(string name, Component parent, string text, float fontSize, Action<RectTransform> place)
    {
        var go = new GameObject(name, parent.Transform);
        place(go.AddComponent<RectTransform>());
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = Color.White;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>Places a rectangle of <paramref name="size"/> with its centre at <paramref name="position"/> from the parent's centre.</summary>
    public static Action<RectTransform> Centered(Vector2 position, Vector2 size) =>
        rt => rt.Place(new Vector2(0.5f, 0.5f), position, size);
}
