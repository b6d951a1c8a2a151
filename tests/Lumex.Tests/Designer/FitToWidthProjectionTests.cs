/*
 * Checks a component that sets a camera's field of view from the aspect ratio, so that the angle
 * the camera began with is kept as the horizontal half-angle.
 */
using Engine;
using Engine.Rendering;
using Lumex.Tests.UiHelpers;

namespace Lumex.Tests.Designer;

public sealed class FitToWidthProjectionTests : IDisposable
{
    private readonly UiHelperScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(9f / 16f)]
    [InlineData(16f / 9f)]
    [InlineData(1f)]
    public void The_horizontal_half_angle_stays_the_cameras_field_of_view_at_every_aspect(float aspect)
    {
        var go = new GameObject("Camera");
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 30f;
        var fit = go.AddComponent<FitToWidthProjection>();

        fit.Apply(aspect);
        // The second call must change nothing, so the component has to work from the original 30
        // degrees and not from its own last result.
        fit.Apply(aspect);

        // At aspect 1 the field of view becomes 60: half of it is 30, and the horizontal
        // half-angle equals the vertical one.
        var halfHeight = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        var horizontal = MathF.Atan(halfHeight * aspect) * 180f / MathF.PI;
        Assert.Equal(30f, horizontal, 3);
    }

    [Fact]
    public void Without_a_camera_it_switches_itself_off()
    {
        var fit = new GameObject("Nothing").AddComponent<FitToWidthProjection>();

        scope.Frames(1);

        Assert.False(fit.Enabled);
    }
}
