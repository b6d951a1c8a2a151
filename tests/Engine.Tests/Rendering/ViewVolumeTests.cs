/*
 * Checks ViewVolume.MaySee with points, spheres and placed meshes in front of one moved and tilted
 * camera. The first test states expected answers in the camera's own axes, the second compares the
 * volume with the camera's own projection over many random points, and the third passes a
 * placement matrix. The volume is built from the camera and the picture's aspect.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

/// <summary>Leaving out meshes the camera cannot see: never one that shows, always one that is wholly away.</summary>
public sealed class ViewVolumeTests : IDisposable
{
    private const float Aspect = 540f / 960f;
    private readonly EngineHost host = TestHost.Create();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A sphere 10 behind with radius 11 reaches 1 past the camera and may show. At 1100 ahead,
    /// radius 50 reaches back to 1050 and stays out, while radius 150 reaches 950 and comes in.
    /// </summary>
    [Theory]
    // (point in the camera's own axes, sphere radius, may show)
    [InlineData(0f, 0f, 10f, 0f, true)]
    [InlineData(0f, 0f, -10f, 0f, false)]
    [InlineData(0f, 0f, -10f, 11f, true)]
    [InlineData(40f, 0f, 10f, 1f, false)]
    [InlineData(-40f, 0f, 10f, 1f, false)]
    [InlineData(0f, 40f, 10f, 1f, false)]
    [InlineData(0f, -40f, 10f, 1f, false)]
    // Off to the side but big enough to reach in.
    [InlineData(40f, 0f, 10f, 40f, true)]
    // Past the far plane, and reaching back over it.
    [InlineData(0f, 0f, 1100f, 50f, false)]
    [InlineData(0f, 0f, 1100f, 150f, true)]
    public void A_sphere_may_show_only_when_some_of_it_is_inside_the_view(float x, float y, float z, float radius, bool shows)
    {
        var camera = MakeCamera();
        // Rotating first and then adding the position turns camera axes into world ones, so the
        // rows hold wherever MakeCamera puts the camera.
        var world = Vector3.Transform(new Vector3(x, y, z), Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation)) + camera.Transform.Position;

        Assert.Equal(shows, new ViewVolume(camera, Aspect).MaySee(world, radius));
    }

    [Fact]
    public void Every_point_the_camera_projects_onto_the_picture_may_show()
    {
        var camera = MakeCamera();
        var volume = new ViewVolume(camera, Aspect);
        // The fixed seed gives the same points on each run, so a failure can be repeated.
        var random = new Random(7);
        var inside = 0;
        for (var i = 0; i < 5000; i++)
        {
            var world = camera.Transform.Position + new Vector3(
                (random.NextSingle() - 0.5f) * 200f, (random.NextSingle() - 0.5f) * 200f, (random.NextSingle() - 0.5f) * 200f);
            var viewport = camera.WorldToViewportPoint(world, Aspect);
            // Viewport X and Y run from 0 to 1 across the picture, and Z is the distance ahead of
            // the camera.
            var onPicture = viewport.Z > camera.NearClipPlane && viewport.Z < camera.FarClipPlane
                && viewport.X is > 0f and < 1f && viewport.Y is > 0f and < 1f;
            // Negative when the point is off the picture: X 1.2 with Y 0.5 gives -0.2.
            var nearEdge = MathF.Min(MathF.Min(viewport.X, 1f - viewport.X), MathF.Min(viewport.Y, 1f - viewport.Y));
            if (onPicture)
            {
                inside++;
                Assert.True(volume.MaySee(world, 0f), $"{world} is on the picture at {viewport}");
            }
            else if (viewport.Z > 1f && nearEdge < -0.01f)
            {
                // Only points clearly outside are required to be refused. Within 1% of an edge
                // rounding could decide either way, and points behind the camera have no useful
                // viewport position.
                Assert.False(volume.MaySee(world, 0f), $"{world} is off the picture at {viewport}");
            }
        }

        // Makes sure the loop met enough visible points, since with none the first assertion would
        // not run.
        Assert.True(inside > 50);
    }

    [Fact]
    public void A_mesh_stretched_into_view_by_its_placement_may_show()
    {
        var camera = MakeCamera();
        var volume = new ViewVolume(camera, Aspect);

        // A unit sphere 30 to the camera's right, 10 ahead: out of view as it is, in view stretched sideways.
        var offset = Vector3.Transform(new Vector3(30f, 0f, 10f), Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation));
        var place = Matrix4x4.CreateTranslation(camera.Transform.Position + offset);
        // System.Numerics applies the left matrix first, so the sphere is stretched about its own
        // centre and then moved. The other order would scale its position as well.
        var stretched = Matrix4x4.CreateScale(40f, 1f, 1f) * place;

        Assert.False(volume.MaySee(Vector3.Zero, 1f, place));
        Assert.True(volume.MaySee(Vector3.Zero, 1f, stretched));
    }

    private static Camera MakeCamera()
    {
        var go = new GameObject("camera");
        go.Transform.Position = new Vector3(3f, 8f, -12f);
        // Yaw and pitch in radians; with both set, mixed-up axes or a skipped rotation would
        // change the answers.
        go.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.5f, 0f);
        return go.AddComponent<Camera>();
    }
}
