using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The space a camera sees this frame, in engine space, for leaving out meshes wholly outside it:
/// a software renderer spends most of a frame's time on vertices and draws nobody sees otherwise.
/// The test is loose (a sphere around the mesh), so nothing that shows is ever left out.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Matrix4x4 worldToCamera;
    private readonly Vector2 side;
    private readonly Vector2 top;
    private readonly float near;
    private readonly float far;

    /// <summary>The volume of <paramref name="camera"/> on a picture of the given aspect (width over height).</summary>
    public ViewVolume(Camera camera, float aspect)
    {
        worldToCamera = camera.WorldToCameraMatrix;
        var tanHalfHeight = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        var halfHeight = MathF.Atan(tanHalfHeight);
        var halfWidth = MathF.Atan(tanHalfHeight * aspect);

        // Inward normals of the side planes through the eye, as (across, forward) pairs.
        side = new Vector2(MathF.Cos(halfWidth), MathF.Sin(halfWidth));
        top = new Vector2(MathF.Cos(halfHeight), MathF.Sin(halfHeight));
        near = camera.NearClipPlane;
        far = camera.FarClipPlane;
    }

    /// <summary>Whether a sphere of <paramref name="radius"/> about <paramref name="center"/> (world space) may show.</summary>
    public bool MaySee(Vector3 center, float radius)
    {
        var c = Vector3.Transform(center, worldToCamera);
        return c.Z + radius >= near
            && c.Z - radius <= far
            && (side.X * c.X) + (side.Y * c.Z) >= -radius
            && (-side.X * c.X) + (side.Y * c.Z) >= -radius
            && (top.X * c.Y) + (top.Y * c.Z) >= -radius
            && (-top.X * c.Y) + (top.Y * c.Z) >= -radius;
    }

    /// <summary>Whether a mesh with local bounds <paramref name="localCenter"/> and <paramref name="localRadius"/>, placed by <paramref name="localToWorld"/>, may show.</summary>
    public bool MaySee(Vector3 localCenter, float localRadius, in Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(localCenter, localToWorld);

        // The longest axis of the placement scales the sphere, so a stretched mesh stays inside it.
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared(),
            MathF.Max(
                new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared(),
                new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared())));
        return MaySee(center, localRadius * scale);
    }
}
