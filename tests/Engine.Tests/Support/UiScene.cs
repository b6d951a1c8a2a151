/*
 * Makes one new GameObject per call and returns the component a test works with. Canvases are made
 * without a parent; rects and images go under the Transform of the component passed in.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.Support;

/// <summary>Builds small UI trees for tests.</summary>
internal static class UiScene
{
    public static Canvas Canvas(string name = "canvas", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    public static RectTransform Rect(string name, Component parent)
    {
        var go = new GameObject(name, parent.Transform);
        return go.AddComponent<RectTransform>();
    }

    public static Image Image(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        // Sizes are canvas units: at a canvas scale of 0.5, a width of 400 covers 200 pixels.
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        return go.AddComponent<Image>();
    }
}
