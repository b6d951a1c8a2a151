using Engine;

namespace Zan;

/// <summary>
/// The game's collision layers. Each has a fixed number, so a template read before a host reset
/// still names the right layer; the names are set at launch, before any template is read, and
/// the properties give the numbers the run-time rules test against.
/// </summary>
public static class PhysicsLayer
{
    /// <summary>Every layer name with its number; "Default" is the engine's own layer 0.</summary>
    public static readonly IReadOnlyList<(string Name, int Layer)> Layers =
    [
        ("Default", 0),
        ("Gem", 8),
        ("Key", 9),
        ("Road", 10),
        ("Obstacle", 11),
        ("ColorSwitcher", 12),
        ("Effector", 13),
        ("Floor", 14),
        ("Hero", 15),
        ("DeathZone", 16),
        ("Debris", 17),
        ("RunStart", 18),
        ("Shoot", 19),
    ];

    public static int Default { get; private set; }

    public static int Gem { get; private set; } = 8;

    public static int Key { get; private set; } = 9;

    public static int Road { get; private set; } = 10;

    public static int Obstacle { get; private set; } = 11;

    public static int ColorSwitcher { get; private set; } = 12;

    public static int Effector { get; private set; } = 13;

    public static int Floor { get; private set; } = 14;

    public static int Hero { get; private set; } = 15;

    public static int DeathZone { get; private set; } = 16;

    public static int Debris { get; private set; } = 17;

    public static int RunStart { get; private set; } = 18;

    public static int Shoot { get; private set; } = 19;

    /// <summary>
    /// Names the layers and sets which of them meet. A new engine host forgets layer names, so
    /// tests call this after creating theirs.
    /// </summary>
    public static void Setup()
    {
        foreach (var (name, layer) in Layers)
        {
            PhysicsLayers.SetName(layer, name);
        }

        Resolve();

        // The hero's trigger only cares about level elements; the road, the floor and its own
        // flying blocks would only fill the contact list.
        PhysicsLayers.IgnoreLayerCollision(Hero, Road);
        PhysicsLayers.IgnoreLayerCollision(Hero, Floor);
        PhysicsLayers.IgnoreLayerCollision(Hero, Debris);
        PhysicsLayers.IgnoreLayerCollision(Hero, Hero);

        // Loose blocks tumble over the road and the floor and off each other, but pass through
        // what is still standing on the road, so a dropped stack cannot knock the level about.
        PhysicsLayers.IgnoreLayerCollision(Debris, Obstacle);
        PhysicsLayers.IgnoreLayerCollision(Debris, ColorSwitcher);
        PhysicsLayers.IgnoreLayerCollision(Debris, DeathZone);
        PhysicsLayers.IgnoreLayerCollision(Debris, Gem);
        PhysicsLayers.IgnoreLayerCollision(Debris, Key);

        // The floor is there for loose blocks alone; the runner carries one ahead of itself, and
        // it must not set off anything on the road.
        foreach (var (_, layer) in Layers)
        {
            if (layer != Debris)
            {
                PhysicsLayers.IgnoreLayerCollision(Floor, layer);
            }
        }
    }

    /// <summary>True when <paramref name="collider"/>'s object is on <paramref name="layer"/>.</summary>
    public static bool Is(Collider? collider, int layer) => collider is { IsDestroyed: false } && collider.GameObject.Layer == layer;

    /// <summary>Puts <paramref name="transform"/>'s object and its direct children on <paramref name="layer"/>.</summary>
    public static void SetWithChildren(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        foreach (var child in transform.Children)
        {
            child.GameObject.Layer = layer;
        }
    }

    // By name, as the rules read them; a missing name keeps the fixed number.
    private static void Resolve()
    {
        Default = Find("Default", Default);
        Gem = Find("Gem", Gem);
        Key = Find("Key", Key);
        Road = Find("Road", Road);
        Obstacle = Find("Obstacle", Obstacle);
        ColorSwitcher = Find("ColorSwitcher", ColorSwitcher);
        Effector = Find("Effector", Effector);
        Floor = Find("Floor", Floor);
        Hero = Find("Hero", Hero);
        DeathZone = Find("DeathZone", DeathZone);
        Debris = Find("Debris", Debris);
        RunStart = Find("RunStart", RunStart);
        Shoot = Find("Shoot", Shoot);
    }

    private static int Find(string name, int fallback)
    {
        var layer = PhysicsLayers.NameToLayer(name);
        return layer >= 0 ? layer : fallback;
    }
}
