using System.Numerics;
using Engine;
using Lumex.Spline;

namespace Zan;

/// <summary>
/// Authoring tool: fills its object with copies of a decoration template along a spline, at
/// even spacing, each slot filled by chance and turned by a random extra rotation. The seed
/// makes a rebuild come out the same.
/// </summary>
public sealed class RoadDecoratives : Component
{
    /// <summary>The spline to decorate.</summary>
    public Spline? spline;

    /// <summary>The decoration to copy.</summary>
    public Template? prefab;

    /// <summary>x: sideways along forward × up (to the left of the road); y: along the road's up.</summary>
    public Vector2 offset;

    /// <summary>Length left free at the start (x) and at the end (y) of the spline.</summary>
    public Vector2 margin;

    /// <summary>Spacing of the decoration slots.</summary>
    public float distanceInterval = 1f;

    /// <summary>Seed of the draws.</summary>
    public int randomSeed;

    /// <summary>Percentage of slots that get a decoration.</summary>
    public int randomChance = 100;

    /// <summary>Lower ends of the extra rotation in whole degrees, x, y and z.</summary>
    public int[] randomRotationFrom = [0, 0, 0];

    /// <summary>Upper ends (exclusive) of the extra rotation in whole degrees, x, y and z.</summary>
    public int[] randomRotationTo = [0, 0, 0];

    /// <summary>Throws the old decorations away and lays out new ones.</summary>
    public void Create()
    {
        if (spline == null || distanceInterval < 0.01f)
        {
            return;
        }

        if (prefab == null)
        {
            // Keep what is there: clearing a piece's decorations by accident is worse than doing nothing.
            Log.Warning($"[Road] Decorations of '{Name}' have no template to copy.");
            return;
        }

        while (Transform.ChildCount > 0)
        {
            GameObject.DestroyImmediate(Transform.GetChild(0).GameObject);
        }

        if (spline.sections.Count == 0)
        {
            spline.Create();
        }

        var length = spline.Length;
        margin = new Vector2(Math.Clamp(margin.X, 0f, length), Math.Clamp(margin.Y, 0f, length));
        var count = Math.Max(0, (int)MathF.Round((length - margin.X - margin.Y) / distanceInterval, MidpointRounding.ToEven));
        randomChance = Math.Clamp(randomChance, 0, 100);
        var random = new Random(randomSeed);
        for (var i = 0; i < count; i++)
        {
            if (random.Next(0, 100) >= randomChance)
            {
                continue;
            }

            // Measured along this spline whatever its place on a road.
            var p = spline.GetPoint(spline.StartDistance + margin.X + (distanceInterval * i));
            var side = Vector3.Normalize(Vector3.Cross(p.forward, p.upward));
            var copy = prefab.Instantiate(Transform).Transform;
            copy.SetPositionAndRotation(
                p.position + (p.upward * offset.Y) + (side * offset.X),
                Rotations.LookRotation(p.forward, p.upward));
            var turn = new Vector3(Draw(random, 0), Draw(random, 1), Draw(random, 2));
            copy.LocalEulerAngles += turn;
        }
    }

    private int Draw(Random random, int axis)
    {
        var from = Axis(randomRotationFrom, axis);
        var to = Axis(randomRotationTo, axis);
        return random.Next(Math.Min(from, to), Math.Max(from, to));
    }

    private static int Axis(int[]? values, int axis) => values != null && axis < values.Length ? values[axis] : 0;
}
