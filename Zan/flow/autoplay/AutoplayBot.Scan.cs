using System.Numerics;
using Engine;
using Lumex.Spline;

namespace Zan;

public sealed partial class AutoplayBot
{
    /// <summary>Sampling step, in road units, when a thing's place along the road is looked for.</summary>
    private const float ScanStep = 0.5f;

    private RoadThing[] things = [];
    private int thingCount;
    private int firstAhead;

    // The level's blocks, pits, gems and switchers with their places in road coordinates, once
    // per level: the road does not move, and only what is still there is read every frame.
    private void ScanLevel()
    {
        var found = new List<RoadThing>(256);
        foreach (var piece in Road.all)
        {
            if (piece.spline is not { } spline)
            {
                continue;
            }

            foreach (var block in piece.GetComponentsInChildren<Obstacle>())
            {
                found.Add(Locate(spline, RoadThing.Kind.Block, block, block.Transform.Position, 0.4f, 0.4f));
            }

            foreach (var pit in piece.GetComponentsInChildren<DeadZone>())
            {
                var half = new Vector2(1.7f, 1f);
                if (pit.GetComponent<BoxCollider>() is { } box)
                {
                    var scale = pit.Transform.LossyScale;
                    half = new Vector2(box.Size.X * MathF.Abs(scale.X) / 2f, box.Size.Z * MathF.Abs(scale.Z) / 2f);
                }

                found.Add(Locate(spline, RoadThing.Kind.Pit, pit, pit.Transform.Position, half.X, half.Y));
            }

            foreach (var gem in piece.GetComponentsInChildren<GemBase>())
            {
                found.Add(Locate(spline, RoadThing.Kind.Gem, gem, gem.Transform.Position, 0.4f, 0.4f));
            }

            foreach (var gate in piece.GetComponentsInChildren<ColorSwitcher>())
            {
                found.Add(Locate(spline, RoadThing.Kind.Switcher, gate, gate.Transform.Position, 10f, 0.5f));
            }
        }

        found.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        things = [.. found];
        thingCount = things.Length;
        firstAhead = 0;

        // Every level is reckoned from its own start, not from the speed the last one ended at.
        lastForward = 0f;
        forwardSpeed = StartSpeed;
    }

    // The nearest point of the piece's centre line, coarse and then fine, gives the distance;
    // the offset to the right of the road there gives the sideways place.
    private static RoadThing Locate(Spline spline, RoadThing.Kind kind, Component source, Vector3 at, float halfWidth, float halfLength)
    {
        var start = spline.StartDistance;
        var best = start;
        var bestSquared = float.MaxValue;
        for (var d = start; d <= start + spline.Length; d += ScanStep)
        {
            var squared = Vector3.DistanceSquared(spline.GetPoint(d).position, at);
            if (squared < bestSquared)
            {
                bestSquared = squared;
                best = d;
            }
        }

        for (var d = best - ScanStep; d <= best + ScanStep; d += ScanStep / 10f)
        {
            var squared = Vector3.DistanceSquared(spline.GetPoint(d).position, at);
            if (squared < bestSquared)
            {
                bestSquared = squared;
                best = d;
            }
        }

        var point = spline.GetPoint(best);
        var right = Vector3.Normalize(Vector3.Cross(point.upward, point.forward));
        return new RoadThing(kind, source, best, Vector3.Dot(at - point.position, right), halfWidth, halfLength);
    }
}
