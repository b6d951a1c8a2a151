using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Zan;

/// <summary>
/// A soft round shadow on the road under its object, so that runners and blocks stand on the
/// road instead of floating over it. It is a flat disc, dark in the middle and fading out to
/// its rim, laid a hair above the ground under the object's origin. A block's shadow shows only
/// while the block stands on the road: stacked, falling or thrown, it has none.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>The disc's radius in world units.</summary>
    public float radius = 0.6f;

    /// <summary>How dark the middle of the disc is, 0 to 1.</summary>
    public float opacity = 0.35f;

    /// <summary>Where the disc lies below the object's origin, in world units (the ground under it).</summary>
    public float drop;

    /// <summary>Show the shadow only while the object is a block on the road.</summary>
    public bool onlyOnRoad;

    private const int Segments = 20;
    /// <summary>How far above the ground a shadow lies, so it never flickers into it.</summary>
    public const float Lift = 0.015f;
    private static Mesh? disc;
    private static readonly Dictionary<int, Material> Materials = [];

    private GameObject? shadow;
    private MeshRenderer? renderer;
    private Material? material;
    private Transform? lastParent;
    private int lastLayer = -1;

    /// <summary>The disc, made when the component wakes.</summary>
    public GameObject? Shadow => shadow;

    /// <summary>Forgets the shared mesh and materials (a new test).</summary>
    public static void Forget()
    {
        disc = null;
        Materials.Clear();
    }

    protected override void Awake()
    {
        shadow = new GameObject("Shadow");
        shadow.Transform.SetParent(Transform, worldPositionStays: false);
        renderer = shadow.AddComponent<MeshRenderer>();
        renderer.Mesh = Disc();
        material = MaterialFor(opacity);
        renderer.SharedMaterial = material;
    }

    // Sized once the object has its place and scale in the level, which a template gets after waking.
    protected override void Start() => Fit();

    private void Fit()
    {
        if (shadow == null)
        {
            return;
        }

        var scale = Transform.LossyScale;
        var sx = scale.X != 0f ? scale.X : 1f;
        var sy = scale.Y != 0f ? scale.Y : 1f;
        var sz = scale.Z != 0f ? scale.Z : 1f;
        shadow.Transform.LocalPosition = new Vector3(0f, (Lift - drop) / sy, 0f);
        shadow.Transform.LocalScale = new Vector3(radius / sx, 1f, radius / sz);
    }

    protected override void LateUpdate()
    {
        if (shadow == null)
        {
            return;
        }

        // Whatever dresses its owner in a colour (the hero dresses all it carries) dresses the disc too.
        if (renderer != null && !ReferenceEquals(renderer.SharedMaterial, material))
        {
            renderer.SharedMaterial = material;
        }

        if (!onlyOnRoad)
        {
            return;
        }

        var parent = Transform.Parent;
        var layer = GameObject.Layer;
        if (ReferenceEquals(parent, lastParent) && layer == lastLayer)
        {
            return;
        }

        lastParent = parent;
        lastLayer = layer;
        var stacked = parent != null && parent.GameObject.GetComponent<StackHolder>() != null;
        shadow.SetActive(!stacked && layer != PhysicsLayer.Debris);
    }

    // A see-through black; the disc's vertex alphas make its edge soft.
    /// <summary>The shared shadow material of <paramref name="opacity"/> (to the nearest hundredth).</summary>
    public static Material MaterialFor(float opacity)
    {
        var key = (int)MathF.Round(Math.Clamp(opacity, 0f, 1f) * 100f);
        if (!Materials.TryGetValue(key, out var material))
        {
            material = new Material(ShaderNames.Unlit) { Name = "Blob shadow", Color = new Color(0.05f, 0.05f, 0.1f, key / 100f) };
            Materials[key] = material;
        }

        return material;
    }

    /// <summary>A unit disc facing up: opaque at the centre, two thirds dark out to half the radius, clear at the rim.</summary>
    public static Mesh Disc()
    {
        if (disc != null)
        {
            return disc;
        }

        var builder = new MeshBuilder();
        var up = Vector3.UnitY;
        var centre = builder.AddVertex(Vector3.Zero, up, new Vector2(0.5f, 0.5f), Color.White);
        var inner = new int[Segments];
        var outer = new int[Segments];
        for (var i = 0; i < Segments; i++)
        {
            var angle = i * MathF.Tau / Segments;
            var way = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            inner[i] = builder.AddVertex(way * 0.5f, up, Vector2.Zero, new Color(1f, 1f, 1f, 0.7f));
            outer[i] = builder.AddVertex(way, up, Vector2.Zero, new Color(1f, 1f, 1f, 0f));
        }

        for (var i = 0; i < Segments; i++)
        {
            var next = (i + 1) % Segments;
            // Angles grow from +x toward +z, which seen from above runs anticlockwise: each
            // triangle takes its corners the other way round to face up.
            builder.AddTriangle(centre, inner[next], inner[i]);
            builder.AddTriangle(inner[i], outer[next], outer[i]);
            builder.AddTriangle(inner[i], inner[next], outer[next]);
        }

        disc = builder.ToMesh("Blob shadow");
        return disc;
    }
}
