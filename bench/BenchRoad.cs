using System.Numerics;
using Engine;
using Lumex.Spline;

namespace Bench;

/// <summary>A level's worth of road in one spline, laid out under a headless engine.</summary>
internal static class BenchRoad
{
    /// <summary>Road pieces in a typical level.</summary>
    public const int Sections = 30;

    public static EngineHost CreateHost() =>
        new(new HostOptions { FixedFrameTime = 1.0 / 60 });

    /// <summary>
    /// <see cref="Sections"/> sections of 20 to 40 units, bending left and right with the odd
    /// hill, so sample counts vary from section to section as on a real road.
    /// </summary>
    public static Spline Create()
    {
        var spline = new GameObject("Road").AddComponent<Spline>();
        var position = Vector3.Zero;
        var yaw = 0f;
        for (var i = 0; i <= Sections; i++)
        {
            var point = new GameObject($"Point {i}", spline.Transform).AddComponent<SplinePoint>();
            point.Transform.LocalPosition = position;
            point.Transform.LocalRotation = Rotations.FromEuler(i % 5 == 2 ? -8f : 0f, yaw, 0f);
            var length = 20f + (i * 7 % 21);
            yaw += i % 2 == 0 ? 35f : -35f;
            position += Vector3.Transform(new Vector3(0f, i % 5 == 2 ? 3f : 0f, length), Rotations.FromEuler(0f, yaw, 0f));
        }

        spline.Create();
        return spline;
    }

    /// <summary>Distances spread over the road and a little beyond both ends, in a fixed shuffled order.</summary>
    public static float[] Distances(Spline spline, int count)
    {
        var random = new Random(7);
        var distances = new float[count];
        for (var i = 0; i < count; i++)
        {
            distances[i] = ((float)random.NextDouble() * (spline.Length + 4f)) - 2f;
        }

        return distances;
    }
}
