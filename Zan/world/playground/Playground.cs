using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Zan;

/// <summary>
/// The scene root of a level: it clears the last level away, builds the next one under itself,
/// puts a new runner at its start with the camera hung on it, keeps the sky and fog blending
/// toward the runner's colour, and ends the throw once the debris has settled.
/// </summary>
public sealed partial class Playground : Component
{
    private static Playground? instance;

    /// <summary>The environment colours shown now; each level blends on from the last one's.</summary>
    public SkyBoxColor currentColor = new();

    /// <summary>The end piece of the current level.</summary>
    public LevelEnd? levelEnd;

    /// <summary>Where linear fog begins and where it hides everything, in world units from the camera.</summary>
    public float fogStartDistance = 40f;

    public float fogEndDistance = 170f;

    /// <summary>A wide floor under the level that moves with the runner and takes a deeper shade of the fog.</summary>
    public MeshRenderer? ground;

    /// <summary>How much darker than the fog the floor is.</summary>
    public float groundShade = 0.82f;

    /// <summary>The floor's height below the road.</summary>
    public float groundHeight = -0.6f;

    /// <summary>Light that reaches every surface from all sides.</summary>
    public Color ambientLight = new(0.4f, 0.42f, 0.5f);

    /// <summary>The current runner.</summary>
    public static Player? player;

    /// <summary>How many score segments the debris has lit in this level; the bounce pad counts as one.</summary>
    public static int RechededScoreSegmentsCount { get; set; }

    /// <summary>The scene's playground; a new object named "Playground" carries one when the scene has none.</summary>
    public static Playground Instance
    {
        get
        {
            if (instance is { IsDestroyed: false })
            {
                return instance;
            }

            instance = new GameObject("Playground").AddComponent<Playground>();
            return instance;
        }
    }

    protected override void Awake()
    {
        if (instance is not { IsDestroyed: false })
        {
            instance = this;
        }

        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogStartDistance = fogStartDistance;
        RenderSettings.FogEndDistance = fogEndDistance;
        RenderSettings.AmbientLight = ambientLight;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
            player = null;
        }
    }

    /// <summary>Forgets the scene's playground and runner and the level's counters, as a new process would.</summary>
    internal static void Forget()
    {
        instance = null;
        player = null;
        RechededScoreSegmentsCount = 0;
        LevelEndScore.timer = 1f;
        LevelEndScore.timerInitialized = false;
    }

    /// <summary>Destroys every object whose obstacle collider overlaps the sphere at <paramref name="position"/>.</summary>
    public static void ClearRoad(Vector3 position, float radius)
    {
        foreach (var collider in Physics.OverlapSphere(position, radius, 1 << PhysicsLayer.Obstacle))
        {
            GameObject.Destroy(collider.GameObject);
        }
    }
}
