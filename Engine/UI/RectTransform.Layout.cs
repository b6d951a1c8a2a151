using System.Numerics;

namespace Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>The rectangle and mapping this object's children lay themselves out in.</summary>
    internal void Layout(out Rect localRect, out Matrix3x2 toCanvas)
    {
        if (GameObject.GetComponent<Canvas>() is { IsRootCanvas: true } canvas)
        {
            // A root canvas is driven by the window: it covers it all, origin at its bottom-left.
            localRect = new Rect(0f, 0f, canvas.Size.X, canvas.Size.Y);
            toCanvas = Matrix3x2.Identity;
            return;
        }

        ParentFrame(Transform.Parent, out var parent, out var parentToCanvas);
        var anchorLow = parent.PointAt(anchorMin);
        var anchorHigh = parent.PointAt(anchorMax);
        var low = anchorLow + OffsetMin;
        var high = anchorHigh + OffsetMax;
        var size = high - low;
        var pivotPoint = low + size * pivot;
        localRect = new Rect(low.X - pivotPoint.X, low.Y - pivotPoint.Y, size.X, size.Y);

        var scale = Transform.LocalScale;
        var q = Transform.LocalRotation;
        var angle = 2f * MathF.Atan2(q.Z, q.W);
        toCanvas = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(angle)
            * Matrix3x2.CreateTranslation(pivotPoint)
            * parentToCanvas;
    }

    /// <summary>
    /// The frame the nearest UI ancestor gives: a rect transform's rectangle, or a root canvas's
    /// whole area. Objects in between without either pass their parent's frame through.
    /// </summary>
    private static void ParentFrame(Transform? parent, out Rect rect, out Matrix3x2 toCanvas)
    {
        for (var t = parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectTransform>() is { } rt)
            {
                rt.Layout(out rect, out toCanvas);
                return;
            }

            if (t.GameObject.GetComponent<Canvas>() is { IsRootCanvas: true } canvas)
            {
                rect = new Rect(0f, 0f, canvas.Size.X, canvas.Size.Y);
                toCanvas = Matrix3x2.Identity;
                return;
            }
        }

        rect = new Rect(0f, 0f, Screen.Width, Screen.Height);
        toCanvas = Matrix3x2.Identity;
    }
}
