using Engine;
using Engine.Rendering;

namespace Lumex;

/// <summary>
/// Keeps a perspective camera's horizontal view the same on every window shape: the camera's
/// field of view, as set by the designer, is read as the horizontal half-angle, and the vertical
/// angle the renderer draws with is worked out from the window's aspect before each frame.
/// </summary>
public sealed class FitToWidthProjection : Base
{
    /// <summary>The camera; this object's own when left empty.</summary>
    public Camera? currCamera;

    /// <summary>The horizontal half-angle in degrees; the camera's field of view when first seen.</summary>
    public float horizontalHalfAngle;

    protected override void Awake() => Take();

    protected override void LateUpdate() => Apply(Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 1f);

    /// <summary>Sets the camera's vertical field of view so that its horizontal half-angle stays put at <paramref name="aspect"/> (width ÷ height).</summary>
    public void Apply(float aspect)
    {
        if (!Take() || aspect <= 0f)
        {
            return;
        }

        // A perspective with x scale 1/t and y scale aspect/t: the vertical half-angle's tangent is t/aspect.
        var t = MathF.Tan(horizontalHalfAngle * MathF.PI / 180f);
        currCamera!.FieldOfView = 2f * MathF.Atan(t / aspect) * 180f / MathF.PI;
    }

    private bool Take()
    {
        currCamera ??= GetComponent<Camera>();
        if (currCamera != null && horizontalHalfAngle <= 0f)
        {
            horizontalHalfAngle = currCamera.FieldOfView;
        }

        // Without a camera there is nothing to fit.
        Enabled = currCamera != null;
        return currCamera != null;
    }
}
