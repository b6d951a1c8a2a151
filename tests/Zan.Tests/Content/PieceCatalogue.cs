using System.Numerics;
using Engine;
using Lumex.Spline;

namespace Zan.Tests.Content;

/// <summary>
/// What the content tests need to know of a shipped road piece, read once from a copy of its
/// template: its name numbers, its shape and the element groups level construction colours.
/// </summary>
internal sealed class PieceCatalogue
{
    private readonly Dictionary<string, PieceFacts> facts = [];

    public PieceFacts Of(string path)
    {
        if (!facts.TryGetValue(path, out var known))
        {
            known = Read(path);
            facts[path] = known;
        }

        return known;
    }

    private static PieceFacts Read(string path)
    {
        var road = Resources.Load<Template>(path)!.Instantiate<Road>();
        try
        {
            var points = road.spline!.GetComponentsInChildren<SplinePoint>().Select(p => p.Transform.LocalPosition).ToList();
            var obstacles = road.GetComponentsInChildren<Obstacle>(includeInactive: true);
            var switchers = road.GetComponentsInChildren<ColorSwitcher>(includeInactive: true);
            var pits = road.GetComponentsInChildren<DeadZone>(includeInactive: true);

            // A new group starts wherever the parent of other-colour blocks changes, as colouring walks them.
            var groups = 0;
            Transform? parent = null;
            foreach (var obstacle in obstacles.Where(o => o.obstacleColor == Obstacle.ObstaclesColor.OppositeColor))
            {
                if (obstacle.Transform.Parent != parent)
                {
                    parent = obstacle.Transform.Parent;
                    groups++;
                }
            }

            return new PieceFacts(
                path,
                [.. points],
                groups,
                obstacles.Count,
                [.. switchers.Select(s => s.existencePossibility)],
                [.. pits.Select(p => p.canContinue)],
                road.GetComponentsInChildren<TutorialOnDistance>(includeInactive: true).Count);
        }
        finally
        {
            GameObject.DestroyImmediate(road.GameObject);
        }
    }
}

/// <summary>One piece: its control points, its other-colour groups, blocks, switchers (their chance), pits (second chance or not) and hints.</summary>
internal sealed record PieceFacts(
    string Path,
    Vector3[] Points,
    int OppositeGroups,
    int Obstacles,
    float[] Switchers,
    bool[] Pits,
    int Hints)
{
    /// <summary>The shape, rounded, so two pieces walked the same way compare equal whatever sits on them.</summary>
    public string Shape => string.Join(";", Points.Select(p => $"{MathF.Round(p.X, 1)},{MathF.Round(p.Y, 1)},{MathF.Round(p.Z, 1)}"));

    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Points.Length; i++)
            {
                length += Vector3.Distance(Points[i - 1], Points[i]);
            }

            return length;
        }
    }
}
