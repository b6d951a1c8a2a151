using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Zan;

/// <summary>
/// Keeps the road ahead in sight behind a tall stack. The chase camera looks over the runner's
/// shoulder, so a stack of a few dozen blocks stands right between it and the lane the runner
/// is about to run: every frame while running, the stacked blocks that cover a stretch of the
/// road ahead (as far as the runner goes in <see cref="aheadSeconds"/> at full speed, across its
/// lane) turn see-through, and turn back once they no longer do. Only looks change: the blocks
/// keep their colliders, places and colours.
/// </summary>
public sealed class StackFade : Component
{
    /// <summary>How far ahead the road stays in sight, in seconds of running at full speed.</summary>
    public float aheadSeconds = 2f;

    /// <summary>The road is looked at every this many units along it.</summary>
    public float sampleSpacing = 1.5f;

    /// <summary>Sideways reach of the looked-at lane on each side of the hero, in road units.</summary>
    public float laneHalfWidth = 1.2f;

    /// <summary>A block covers a ray that passes this close to its centre, in multiples of its half size.</summary>
    public float coverReach = 1.25f;

    /// <summary>The opacity of a block that covers the road ahead.</summary>
    public float fadedAlpha = 0.22f;

    private const int ExpectedBlocks = 128;

    // See-through twins of the blocks' materials, one per material, shared by all blocks.
    private static readonly Dictionary<Material, Material> FadedTwins = [];

    // Each faded block's renderer and the material it wore before.
    // Sized for a tall stack up front: the runner is made anew for every level, and growing these
    // while it runs would make garbage in the middle of play.
    private readonly Dictionary<MeshRenderer, Material?> faded = new(ExpectedBlocks);
    private readonly HashSet<MeshRenderer> coverNow = new(ExpectedBlocks);
    private readonly List<MeshRenderer> restore = new(ExpectedBlocks);
    private readonly List<Vector3> samples = new(64);
    private Player? player;

    /// <summary>How many blocks are see-through this frame.</summary>
    public int FadedCount => faded.Count;

    /// <summary>Whether <paramref name="block"/> is see-through this frame.</summary>
    public bool IsFaded(GameObject block) => block.GetComponent<MeshRenderer>() is { } renderer && faded.ContainsKey(renderer);

    /// <summary>Whether <paramref name="material"/> has its see-through twin made already.</summary>
    internal static bool HasTwin(Material material) => FadedTwins.ContainsKey(material);

    /// <summary>Forgets the shared see-through materials (a new content set, a new test).</summary>
    public static void Forget() => FadedTwins.Clear();

    protected override void Awake()
    {
        player = GetComponentInParent<Player>(includeInactive: true);

        // The see-through twins of the blocks' colours are made as the level is built: made at a
        // block's first fade they would be garbage-making work in the middle of play.
        for (var color = ElementsColor.Purple; color <= ElementsColor.Orange; color++)
        {
            if (Factory.LevelColors.GetObstacleColorByElementColor(color) is { } material)
            {
                TwinOf(material);
            }
        }
    }

    protected override void OnDisable() => RestoreAll();

    protected override void LateUpdate()
    {
        coverNow.Clear();
        if (player is { State: Player.StateMode.Moving } runner && Camera.Main is { } camera && Transform.ChildCount > 0)
        {
            SampleRoadAhead(runner);
            FindCovering(camera.Transform.Position);
        }

        Apply();
    }

    // Points across the runner's lane, from just ahead of it to as far as it runs in the look-ahead time.
    private void SampleRoadAhead(Player runner)
    {
        samples.Clear();
        if (runner.movement is not { } movement || Road.TotalLength <= 0f)
        {
            return;
        }

        var speed = Upgrades.GetUpgradePower(GameConfig.Gameplay.upgrades.speed, GameProfile.SpeedLevel);
        var reach = MathF.Max(speed * aheadSeconds, sampleSpacing);
        var sideways = runner.hero != null ? runner.hero.Transform.LocalPosition.X : 0f;
        var step = MathF.Max(sampleSpacing, 0.25f);
        for (var d = step; d <= reach + 1e-3f; d += step)
        {
            var at = movement.ForwardPosition + d;
            if (at > Road.TotalLength)
            {
                break;
            }

            var point = Road.GetPoint(at);
            var side = Vector3.Cross(point.upward, point.forward);
            side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vector3.UnitX;
            samples.Add(point.position + (side * (sideways - laneHalfWidth)));
            samples.Add(point.position + (side * sideways));
            samples.Add(point.position + (side * (sideways + laneHalfWidth)));
        }
    }

    // A block covers the road when a sight line from the camera to a sample passes through it.
    private void FindCovering(Vector3 eye)
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var block = children[i];
            if (block.GameObject.GetComponent<MeshRenderer>() is not { } renderer)
            {
                continue;
            }

            var centre = block.Position;
            var scale = block.LossyScale;
            var reach = MathF.Max(scale.X, scale.Y) * 0.5f * coverReach;
            for (var s = 0; s < samples.Count; s++)
            {
                if (SegmentDistanceSquared(eye, samples[s], centre) <= reach * reach)
                {
                    coverNow.Add(renderer);
                    break;
                }
            }
        }
    }

    private static float SegmentDistanceSquared(Vector3 from, Vector3 to, Vector3 point)
    {
        var line = to - from;
        var length = line.LengthSquared();
        var t = length > 1e-6f ? Math.Clamp(Vector3.Dot(point - from, line) / length, 0f, 1f) : 0f;
        return Vector3.DistanceSquared(from + (line * t), point);
    }

    private void Apply()
    {
        restore.Clear();
        foreach (var renderer in faded.Keys)
        {
            if (!coverNow.Contains(renderer))
            {
                restore.Add(renderer);
            }
        }

        foreach (var renderer in restore)
        {
            Restore(renderer);
        }

        foreach (var renderer in coverNow)
        {
            Fade(renderer);
        }
    }

    private void Fade(MeshRenderer renderer)
    {
        var current = renderer.SharedMaterial;
        if (faded.TryGetValue(renderer, out var original) && current != null && FadedTwins.TryGetValue(original ?? current, out var twin) && ReferenceEquals(twin, current))
        {
            return;
        }

        // First fade, or the block changed colour while faded: remember what it wears now.
        faded[renderer] = current;
        if (current != null)
        {
            renderer.SharedMaterial = TwinOf(current);
        }

        ShowSymbols(renderer, false);
    }

    private void Restore(MeshRenderer renderer)
    {
        if (faded.Remove(renderer, out var original) && !renderer.IsDestroyed)
        {
            if (original != null && renderer.SharedMaterial is { } current && FadedTwins.TryGetValue(original, out var twin) && ReferenceEquals(twin, current))
            {
                renderer.SharedMaterial = original;
            }

            ShowSymbols(renderer, true);
        }
    }

    private void RestoreAll()
    {
        restore.Clear();
        restore.AddRange(faded.Keys);
        foreach (var renderer in restore)
        {
            Restore(renderer);
        }
    }

    // The symbols would float opaque inside a see-through block: they go and come with its fade.
    private static void ShowSymbols(MeshRenderer block, bool show)
    {
        var children = block.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponent<ColorSymbol>() is { } symbol && symbol.GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.Enabled = show && symbol.Shown != ElementsColor.Random && Factory.LevelColors.GetSymbolByElementColor(symbol.Shown) != null;
            }
        }
    }

    private Material TwinOf(Material material)
    {
        if (!FadedTwins.TryGetValue(material, out var twin))
        {
            var color = material.Color;
            twin = new Material(material) { Name = material.Name + " (see-through)", Color = new Color(color.r, color.g, color.b, color.a * fadedAlpha) };
            FadedTwins[material] = twin;
        }

        return twin;
    }
}
