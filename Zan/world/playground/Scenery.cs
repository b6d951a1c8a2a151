using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Zan;

/// <summary>
/// Dresses the ground beside the road with a few props (round trees, rocks, posts) in soft
/// shades of the level's colours, so the road runs through a place rather than a void and a
/// wide window has something at its sides. Props are looks only: no colliders, no part in
/// play, never on or near any stretch of the road. The layout draws from its own generator
/// seeded by the level number, so a level always looks the same and play is untouched.
/// </summary>
public static class Scenery
{
    /// <summary>The name of the object that holds a level's props.</summary>
    public const string RootName = "Scenery";

    /// <summary>Props stand at least this far from the middle of any stretch of road.</summary>
    public const float Clearance = 6.5f;

    /// <summary>The farthest a prop stands from the road's middle.</summary>
    public const float Reach = 22f;

    /// <summary>Road length between two rows of props.</summary>
    public const float Spacing = 5f;

    private const float RoadSampleSpacing = 2f;
    private static readonly Dictionary<Color, Material> Tints = [];

    /// <summary>Forgets the shared prop materials (a new content set, a new test).</summary>
    public static void Forget() => Tints.Clear();

    /// <summary>
    /// Lays out the props of level <paramref name="levelIndex"/> along the current road, under
    /// <paramref name="parent"/>, standing on the ground <paramref name="groundHeight"/> below the road.
    /// </summary>
    public static GameObject? Build(Transform parent, int levelIndex, float groundHeight)
    {
        var length = Road.TotalLength;
        if (length <= 0f)
        {
            return null;
        }

        var road = new List<Vector3>();
        for (var d = 0f; d <= length; d += RoadSampleSpacing)
        {
            road.Add(Road.GetPoint(d).position);
        }

        var colors = LevelTints(levelIndex);
        var random = new Random(unchecked((levelIndex * 7919) + 17));
        var root = new GameObject(RootName);
        root.Transform.SetParent(parent, worldPositionStays: false);
        for (var d = 0f; d <= length; d += Spacing)
        {
            var point = Road.GetPoint(d);
            var side = Vector3.Cross(point.upward, point.forward);
            if (side.LengthSquared() < 1e-6f)
            {
                continue;
            }

            side = Vector3.Normalize(side);
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                if (random.NextDouble() < 0.35)
                {
                    continue;
                }

                var away = Clearance + 0.5f + ((float)random.NextDouble() * (Reach - Clearance));
                var at = point.position + (side * (sign * away)) + (point.forward * (((float)random.NextDouble() - 0.5f) * Spacing));
                at.Y += groundHeight;
                if (NearRoad(road, at))
                {
                    continue;
                }

                var tint = colors[random.Next(colors.Count)];
                Prop(root.Transform, at, random, tint);
            }
        }

        return root;
    }

    private static bool NearRoad(List<Vector3> road, Vector3 at)
    {
        foreach (var p in road)
        {
            var dx = p.X - at.X;
            var dz = p.Z - at.Z;
            if ((dx * dx) + (dz * dz) < Clearance * Clearance)
            {
                return true;
            }
        }

        return false;
    }

    // One prop: a round tree on a trunk, a squat rock, or a post with a ball on top.
    private static void Prop(Transform parent, Vector3 at, Random random, Color tint)
    {
        var prop = new GameObject("Prop");
        prop.Transform.SetParent(parent, worldPositionStays: false);
        prop.Transform.Position = at;
        prop.Transform.LocalEulerAngles = new Vector3(0f, (float)random.NextDouble() * 360f, 0f);
        var size = 0.8f + ((float)random.NextDouble() * 0.9f);
        var trunk = Tint(new Color(0.5f, 0.38f, 0.32f));
        Shadow(prop.Transform, 1.3f * size);
        switch (random.Next(3))
        {
            case 0:
                Part(prop.Transform, PrimitiveType.Cylinder, new Vector3(0f, 0.9f * size, 0f), new Vector3(0.35f, 0.9f, 0.35f) * size, trunk);
                Part(prop.Transform, PrimitiveType.Sphere, new Vector3(0f, 2.6f * size, 0f), new Vector3(2.2f, 2f, 2.2f) * size, Tint(tint));
                break;
            case 1:
                Part(prop.Transform, PrimitiveType.Sphere, new Vector3(0f, 0.2f * size, 0f), new Vector3(2.2f, 1.2f, 1.6f) * size, Tint(Soften(tint, 0.4f)));
                break;
            default:
                Part(prop.Transform, PrimitiveType.Cube, new Vector3(0f, 1.2f * size, 0f), new Vector3(0.5f, 2.4f, 0.5f) * size, Tint(Soften(tint, 0.3f)));
                Part(prop.Transform, PrimitiveType.Sphere, new Vector3(0f, 2.7f * size, 0f), Vector3.One * (0.9f * size), Tint(tint));
                break;
        }
    }

    private static void Shadow(Transform prop, float radius)
    {
        var shadow = new GameObject("Shadow");
        shadow.Transform.SetParent(prop, worldPositionStays: false);
        shadow.Transform.LocalPosition = new Vector3(0f, BlobShadow.Lift, 0f);
        shadow.Transform.LocalScale = new Vector3(radius, 1f, radius);
        var renderer = shadow.AddComponent<MeshRenderer>();
        renderer.Mesh = BlobShadow.Disc();
        renderer.SharedMaterial = BlobShadow.MaterialFor(0.3f);
    }

    private static void Part(Transform parent, PrimitiveType shape, Vector3 position, Vector3 scale, Material material)
    {
        var part = new GameObject(shape.ToString());
        part.Transform.SetParent(parent, worldPositionStays: false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Get(shape);
        renderer.SharedMaterial = material;
    }

    // Two or three of the colours, picked by the level number, softened toward white so that
    // no prop looks like a block to collect.
    private static List<Color> LevelTints(int levelIndex)
    {
        var all = Factory.LevelColors.All;
        var colors = new List<Color>();
        for (var i = 0; i < all.Count && colors.Count < 3; i++)
        {
            var config = all[(i + Math.Max(levelIndex, 0)) % all.Count];
            if (config.obstacle is { } material)
            {
                colors.Add(Soften(material.Color, 0.2f));
            }
        }

        if (colors.Count == 0)
        {
            colors.Add(new Color(0.6f, 0.75f, 0.6f));
        }

        return colors;
    }

    private static Color Soften(Color color, float towardWhite) =>
        new(float.Lerp(color.r, 1f, towardWhite), float.Lerp(color.g, 1f, towardWhite), float.Lerp(color.b, 1f, towardWhite));

    private static Material Tint(Color color)
    {
        if (!Tints.TryGetValue(color, out var material))
        {
            material = new Material(ShaderNames.Standard) { Name = "Scenery", Color = color };
            Tints[color] = material;
        }

        return material;
    }
}
