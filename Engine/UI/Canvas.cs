using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the 3D view. It maps a reference resolution (1080 × 1920
/// portrait by default) onto the window with <see cref="scaleMode"/>; its children place
/// themselves with <see cref="RectTransform"/>s in canvas units. Canvas units have (0, 0) at the
/// bottom-left corner and y going up; screen pixels have (0, 0) at the top-left and y going down.
/// Canvases draw by <see cref="sortOrder"/>, ties in hierarchy order; a canvas nested in another
/// draws as part of it unless <see cref="overrideSorting"/> is set.
/// </summary>
public sealed partial class Canvas : Component
{
    /// <summary>Reference width the layouts were made for.</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>Reference height the layouts were made for.</summary>
    public const float ReferenceHeight = 1920f;

    internal static readonly List<Canvas> active = [];

    /// <summary>Higher draws later, on top, and gets the pointer first.</summary>
    public int sortOrder;

    /// <summary>For a nested canvas: draw on its own by <see cref="sortOrder"/> rather than inside its parent.</summary>
    public bool overrideSorting;

    /// <summary>The resolution layouts were designed at.</summary>
    public Vector2 referenceResolution = new(ReferenceWidth, ReferenceHeight);

    /// <summary>How the reference resolution is fitted to the window.</summary>
    public CanvasScaleMode scaleMode = CanvasScaleMode.FitInside;

    /// <summary>With <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 fits the width, 1 the height.</summary>
    public float matchWidthOrHeight = 0.5f;

    /// <summary>Pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            if (root != this)
            {
                return root.ScaleFactor;
            }

            var w = Screen.Width / Math.Max(1f, referenceResolution.X);
            var h = Screen.Height / Math.Max(1f, referenceResolution.Y);
            return scaleMode switch
            {
                CanvasScaleMode.ConstantPixelSize => 1f,
                CanvasScaleMode.MatchWidthOrHeight => MathF.Pow(2f, float.Lerp(MathF.Log2(w), MathF.Log2(h), Math.Clamp(matchWidthOrHeight, 0f, 1f))),
                _ => MathF.Min(w, h),
            };
        }
    }

    /// <summary>Size of the whole window in canvas units.</summary>
    public Vector2 Size => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;

    /// <summary>True when no ancestor has a canvas: this one does the scaling.</summary>
    public bool IsRootCanvas => RootCanvas == this;

    /// <summary>The outermost canvas this one sits in (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { } c)
                {
                    root = c;
                }
            }

            return root;
        }
    }

    /// <summary>Screen pixels (top-left origin, y down) to canvas units (bottom-left origin, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        var s = ScaleFactor;
        return new Vector2(screenPoint.X / s, (Screen.Height - screenPoint.Y) / s);
    }

    /// <summary>Canvas units to screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var s = ScaleFactor;
        return new Vector2(canvasPoint.X * s, Screen.Height - canvasPoint.Y * s);
    }

    /// <summary>
    /// A point of a camera picture (pixels, bottom-left origin, y up, the way cameras report
    /// their screen points) to canvas units: for labels that follow something in the 3D world.
    /// </summary>
    public Vector2 CameraPointToCanvas(Vector2 cameraScreenPoint) => cameraScreenPoint / ScaleFactor;

    protected internal override void OnEnable() => active.Add(this);

    protected internal override void OnDisable() => active.Remove(this);
}
