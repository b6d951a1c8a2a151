using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws: it has a colour, takes part in pointer hits when
/// <see cref="raycastTarget"/> is on, and adds its shapes to the frame's UI draw list.
/// Adding one gives the object a <see cref="UI.RectTransform"/> when it has none.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>The colour, multiplied into the texture if there is one.</summary>
    public Color color = Color.White;

    /// <summary>Whether the graphic catches the pointer (and hides what is behind it from the pointer).</summary>
    public bool raycastTarget = true;

    private RectTransform? rectTransform;

    /// <summary>The object's layout.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (rectTransform is { IsDestroyed: false })
            {
                return rectTransform;
            }

            rectTransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            return rectTransform;
        }
    }

    /// <summary>The tint a button puts over the colour for its state.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>The colour it is drawn with: its own, the state tint, and the canvas groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = color * StateTint;
            c.a *= CanvasGroup.AlphaOf(GameObject);
            return c;
        }
    }

    /// <summary>True when the pointer at <paramref name="screenPoint"/> (pixels, top-left origin) would hit this graphic.</summary>
    public bool IsHitBy(Vector2 screenPoint) =>
        raycastTarget && IsActiveAndEnabled && CanvasGroup.AllowsRaycasts(GameObject) && RectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>Adds this graphic's shapes, in screen pixels, to the draw list.</summary>
    internal abstract void Populate(List<UiDrawCommand> commands, Color drawColor);

    /// <summary>Object space to screen pixels.</summary>
    internal Matrix3x2 ToScreenMatrix()
    {
        var canvas = RectTransform.Canvas;
        var scale = canvas?.ScaleFactor ?? 1f;
        var canvasToScreen = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(0f, Screen.Height);
        return RectTransform.LocalToCanvasMatrix * canvasToScreen;
    }

    protected internal override void Awake() => _ = RectTransform;
}
