using Engine;
using Engine.Rendering;

namespace Lumex;

/// <summary>
/// Keeps a perspective camera's horizontal view the same on every window shape: the field of
/// view asked for fixes a horizontal half-angle, and the vertical angle the renderer draws with
/// is worked out from the window's aspect before each frame. Code that drives the camera's zoom
/// hands its values to <see cref="SetFieldOfView"/> rather than to the camera, which this
/// component overwrites every frame.
/// </summary>
public sealed class FitToWidthProjection : Base
{
    /// <summary>The camera; this object's own when left empty.</summary>
    public Camera? currCamera;

    /// <summary>
    /// The field of view asked for, in degrees; the camera's own when first seen. With no
    /// <see cref="referenceAspect"/> it is the horizontal half-angle itself.
    /// </summary>
    public float fieldOfView;

    /// <summary>
    /// The window shape (width ÷ height) <see cref="fieldOfView"/> was chosen for, read then as
    /// the vertical field of view of such a window; 0 reads it as the horizontal half-angle.
    /// </summary>
    public float referenceAspect;

    /// <summary>
    /// With a <see cref="referenceAspect"/>: windows wider than it keep that shape's vertical view
    /// and see more at the sides, instead of keeping the width and losing the view ahead (a
    /// landscape or fullscreen window would otherwise show only a short stretch in front).
    /// </summary>
    public bool keepHeightWhenWider;

    /// <summary>The horizontal half-angle in degrees kept at every aspect.</summary>
    public float HorizontalHalfAngle => referenceAspect > 0f
        ? MathF.Atan(MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f) * referenceAspect) * 180f / MathF.PI
        : fieldOfView;

    /// <summary>The window's aspect (width ÷ height), 1 before there is a window.</summary>
    public static float ScreenAspect => Screen.Height > 0 && Screen.Width > 0 ? Screen.Width / (float)Screen.Height : 1f;

    /// <summary>The vertical field of view in degrees that shows <paramref name="horizontalHalfAngle"/> on either side at <paramref name="aspect"/>.</summary>
    public static float VerticalFieldOfView(float horizontalHalfAngle, float aspect)
    {
        // A perspective with x scale 1/t and y scale aspect/t: the vertical half-angle's tangent is t/aspect.
        var t = MathF.Tan(horizontalHalfAngle * MathF.PI / 180f);
        return 2f * MathF.Atan(t / aspect) * 180f / MathF.PI;
    }

    /// <summary>Asks for <paramref name="value"/> (read as <see cref="fieldOfView"/> is) and fits the camera to the window at once.</summary>
    public void SetFieldOfView(float value)
    {
        fieldOfView = value;
        Apply(ScreenAspect);
    }

    /// <summary>Sets the camera's vertical field of view so that its horizontal half-angle stays put at <paramref name="aspect"/> (width ÷ height).</summary>
    public void Apply(float aspect)
    {
        if (!Take() || aspect <= 0f)
        {
            return;
        }

        currCamera!.FieldOfView = keepHeightWhenWider && referenceAspect > 0f && aspect > referenceAspect
            ? fieldOfView
            : VerticalFieldOfView(HorizontalHalfAngle, aspect);
    }

    protected override void Awake() => Take();

    protected override void LateUpdate() => Apply(ScreenAspect);

    private bool Take()
    {
        currCamera ??= GetComponent<Camera>();
        if (currCamera != null && fieldOfView <= 0f)
        {
            fieldOfView = currCamera.FieldOfView;
        }

        // Without a camera there is nothing to fit.
        Enabled = currCamera != null;
        return currCamera != null;
    }
}
