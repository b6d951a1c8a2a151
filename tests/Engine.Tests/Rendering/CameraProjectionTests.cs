/*
 * Checks the camera's mapping from world to screen and back for a portrait picture of 540 by 960.
 * Cameras are built by MakeCamera inside a test host that lives as long as the test. Points are
 * first placed relative to the camera and projected, then one projected point is sent back as a
 * ray.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class CameraProjectionTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private readonly EngineHost host = TestHost.Create();

    public void Dispose() => host.Dispose();

    public static TheoryData<string, Vector3, int, int> Points => new()
    {
        // (offset from the camera in its own axes, expected side of centre in x and y: -1, 0, +1)
        { "ahead on the axis", new Vector3(0f, 0f, 10f), 0, 0 },
        { "to the right", new Vector3(2f, 0f, 10f), 1, 0 },
        { "to the left", new Vector3(-2f, 0f, 10f), -1, 0 },
        { "above", new Vector3(0f, 2f, 10f), 0, 1 },
        { "below", new Vector3(0f, -2f, 10f), 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void WorldPointsLandOnTheMatchingSideOfTheScreen(string situation, Vector3 offset, int sideX, int sideY)
    {
        _ = situation;
        // The second camera is moved and turned, so a mapping that ignored the camera's placement
        // would pass only for the first.
        foreach (var camera in new[] { MakeCamera(Vector3.Zero, Quaternion.Identity), MakeCamera(new Vector3(3f, 5f, -4f), Rotations.FromEuler(30f, 40f, 0f)) })
        {
            var t = camera.Transform;
            var world = t.Position + t.Right * offset.X + t.Up * offset.Y + t.Forward * offset.Z;

            var screen = camera.WorldToScreenPoint(world, Width, Height);

            Assert.Equal(sideX, Side(screen.X - Width / 2f));
            Assert.Equal(sideY, Side(screen.Y - Height / 2f));
            // Screen Z is the distance along the camera's forward axis in world units, not a depth
            // scaled to 0 to 1.
            Assert.Equal(offset.Z, screen.Z, 3);
        }
    }

    [Fact]
    public void PointOnTheTopEdgeOfTheFieldOfViewMapsToTheTopRow()
    {
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        camera.FieldOfView = 90f; // half-angle 45°: at distance d the top edge is d above the axis

        var screen = camera.WorldToScreenPoint(new Vector3(0f, 10f, 10f), Width, Height);

        // Screen Y grows upwards, so the top edge is 960 and not 0.
        Assert.Equal(Height, screen.Y, 2);
        Assert.Equal(Width / 2f, screen.X, 2);
    }

    [Fact]
    public void RayThroughAProjectedPointPassesThroughThatPoint()
    {
        var camera = MakeCamera(new Vector3(1f, 6f, -5f), Rotations.FromEuler(25f, -10f, 0f));
        var world = new Vector3(2.5f, 0.5f, 9f);

        var screen = camera.WorldToScreenPoint(world, Width, Height);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y), Width, Height);

        var toPoint = world - ray.Origin;
        // With a ray direction of unit length this is the distance to the ray's nearest point to
        // the target, so the last check measures how far the ray misses it.
        var along = Vector3.Dot(toPoint, ray.Direction);
        Assert.True(along > 0f);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
    }

    private static Camera MakeCamera(Vector3 position, Quaternion rotation)
    {
        var go = new GameObject("camera");
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Within half a pixel counts as centred, which absorbs rounding: 0.2 gives 0 and -30 gives -1.
    /// NaN fails the comparison and makes Math.Sign throw, so a broken projection cannot pass as
    /// centred.
    /// </summary>
    private static int Side(float delta) => MathF.Abs(delta) < 0.5f ? 0 : Math.Sign(delta);
}
