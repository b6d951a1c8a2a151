using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Zan;

/// <summary>
/// The number over the runner's stack: how many blocks stand on it now (a knocked-off block counts
/// no more), drawn just above the top block wherever the stack is on screen. Empty while the stack
/// is, and while the top is behind the camera.
/// </summary>
public sealed class UiStackNumber : Component
{
    /// <summary>Heights below this are kept as ready strings, so a growing stack makes no garbage.</summary>
    private const int CachedHeights = 256;

    private static readonly string[] HeightTexts = MakeHeightTexts();

    /// <summary>The label; the one on this object when not set.</summary>
    public Text? label;

    /// <summary>World units between the top block's centre and the number.</summary>
    public float lift = 1.1f;

    private RectTransform? rect;

    /// <summary>Canvas units under the layer's top edge kept free for the HUD's top rows.</summary>
    public float topMargin = 640f;

    /// <summary>The text for a stack of <paramref name="height"/> blocks: empty for none.</summary>
    public static string HeightText(int height)
    {
        if (height <= 0)
        {
            return string.Empty;
        }

        if (height >= CachedHeights)
        {
            return height.ToString(CultureInfo.InvariantCulture);
        }

        return HeightTexts[height];
    }

    protected override void Awake()
    {
        // The ready strings are made now, as the level is built, not at the first grab.
        _ = HeightText(1);
        label ??= GetComponent<Text>();
        rect = GetComponent<RectTransform>();
    }

    // After every update, so the number sits on the stack as it is drawn this frame.
    protected override void LateUpdate()
    {
        if (label == null)
        {
            return;
        }

        var stack = Playground.player is { IsDestroyed: false, hero: { IsDestroyed: false } hero } ? hero.stackHolder : null;
        var height = stack is { IsDestroyed: false } ? stack.ObstaclesCount : 0;
        if (height == 0 || stack == null || rect == null || Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } layer
            || !ToLayer(layer, stack.Transform.Position, out var bottom))
        {
            label.text = string.Empty;
            return;
        }

        var ceiling = Ceiling(layer.LocalRect, rect.Size);
        if (!ToLayer(layer, Top(stack), out var top) || top.Y > ceiling)
        {
            top = HighestInSight(stack, layer, ceiling, bottom);
        }

        rect.anchoredPosition = Place(bottom, top, layer.LocalRect, rect.Size);
        label.text = HeightText(height);
    }

    // The newest block is put at the bottom, so the top of the pile is the last child.
    private Vector3 Top(StackHolder stack)
    {
        var top = stack.Transform.GetChild(stack.ObstaclesCount - 1);
        return top.Position + (stack.Transform.Up * (top.LocalScale.Y * lift));
    }

    // A stack much taller than the picture reaches above the camera, where its top has no place
    // on screen: the number goes to the highest block still under the HUD's line, found by
    // halving, since the blocks climb the screen from the foot up.
    private static string[] MakeHeightTexts()
    {
        var texts = new string[CachedHeights];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }

    private static Vector2 HighestInSight(StackHolder stack, RectTransform layer, float ceiling, Vector2 bottom)
    {
        var found = bottom;
        var low = 0;
        var high = stack.ObstaclesCount - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (ToLayer(layer, stack.Transform.GetChild(middle).Position, out var point) && point.Y <= ceiling)
            {
                found = point;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return found;
    }

    // Where a world point appears, in the units of the label's layer; false when it is behind the camera.
    private static bool ToLayer(RectTransform layer, Vector3 world, out Vector2 local)
    {
        local = Vector2.Zero;
        if (Camera.Main is not { } camera || layer.Canvas is not { } canvas)
        {
            return false;
        }

        var picture = camera.WorldToScreenPoint(world);
        if (picture.Z <= 0f)
        {
            return false;
        }

        local = layer.ScreenToLocal(canvas.CanvasToScreen(canvas.CameraPointToCanvas(new Vector2(picture.X, picture.Y))));
        return true;
    }

    /// <summary>
    /// Where the number goes for a stack seen from <paramref name="bottom"/> to <paramref name="top"/>
    /// in <paramref name="layer"/>: just over the top, or, for a stack taller than the picture,
    /// where the stack's column meets the line under the HUD's top rows; kept whole on screen for
    /// a label of <paramref name="size"/> with its pivot at the middle of its bottom edge.
    /// </summary>
    public Vector2 Place(Vector2 bottom, Vector2 top, Rect layer, Vector2 size)
    {
        var ceiling = Ceiling(layer, size);
        var point = top;
        if (top.Y > ceiling && bottom.Y < ceiling)
        {
            point = Vector2.Lerp(bottom, top, (ceiling - bottom.Y) / (top.Y - bottom.Y));
        }

        var half = size.X / 2f;
        var x = Math.Clamp(point.X, layer.x + half, Math.Max(layer.x + half, layer.XMax - half));
        var y = Math.Clamp(point.Y, layer.y, ceiling);
        return new Vector2(x, y);
    }

    // The highest a label of this size may stand: under the HUD's top rows.
    private float Ceiling(Rect layer, Vector2 size) => Math.Max(layer.y, layer.YMax - topMargin - size.Y);
}
