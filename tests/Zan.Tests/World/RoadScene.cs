using System.Numerics;
using Engine;
using Lumex.Spline;

namespace Zan.Tests.World;

/// <summary>A headless engine run with helpers that lay road pieces out from control points, as templates do.</summary>
internal sealed class RoadScene : IDisposable
{
    public RoadScene()
    {
        // The road is static and a new run drops the old scene without disabling its pieces.
        Road.Forget();
        Host = new EngineHost(new HostOptions { FixedFrameTime = 1.0 / 60 });

        // Shipped pieces carry level elements whose templates name the game's layers.
        PhysicsLayer.Setup();
    }

    public EngineHost Host { get; }

    /// <summary>
    /// A piece named <paramref name="name"/> whose spline runs through the given (position,
    /// yaw in degrees) control points. The road component comes last, onto the finished tree,
    /// and the piece joins the road then.
    /// </summary>
    public static Road Piece(string name, float width, params (Vector3 Position, float Yaw)[] points) =>
        Piece(name, width, null, points);

    /// <summary>The same, placed first at <paramref name="placement"/> before it joins.</summary>
    public static Road Piece(string name, float width, (Vector3 Position, Quaternion Rotation)? placement, params (Vector3 Position, float Yaw)[] points)
    {
        var root = new GameObject(name);
        if (placement is { } p)
        {
            root.Transform.SetPositionAndRotation(p.Position, p.Rotation);
        }

        var spline = new GameObject("Spline", root.Transform).AddComponent<Spline>();
        foreach (var (position, yaw) in points)
        {
            var point = new GameObject("Point", spline.Transform).AddComponent<SplinePoint>();
            point.Transform.LocalPosition = position;
            point.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
        }

        var road = root.AddComponent<Road>();
        road.width = width;
        return road;
    }

    /// <summary>A straight piece along its own +z, <paramref name="length"/> long.</summary>
    public static Road Straight(string name, float length, float width = 6f) =>
        Piece(name, width, (Vector3.Zero, 0f), (new Vector3(0f, 0f, length), 0f));

    /// <summary>The road of three straights 10, 20 and 30 long, 4, 6 and 8 wide.</summary>
    public static Road[] ThreePieces() => [Straight("A", 10f, 4f), Straight("B", 20f, 6f), Straight("C", 30f, 8f)];

    public void Dispose()
    {
        Host.Dispose();
        Road.Forget();
    }
}
