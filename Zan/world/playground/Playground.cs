using System.Collections;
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
    public static int ReachedScoreSegmentsCount { get; set; }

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
        ReachedScoreSegmentsCount = 0;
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

    private GameTask? environmentBlend;

    /// <summary>Stops the running blend, if any, and starts the one blend a level has.</summary>
    private void RestartEnvironmentBlend()
    {
        StopTask(environmentBlend);
        environmentBlend = StartTask(BlendEnvironment());
    }

    // After each drawn frame the sky's ends and the fog move toward the runner's colour.
    private IEnumerator BlendEnvironment()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            var color = player is { IsDestroyed: false, hero: { } hero } ? hero.Color : PlayInfo.level.playerInitialColor;
            currentColor.LerpColors(Factory.LevelColors.GetSkyColorByElementColor(color));
            ApplyEnvironment();
        }
    }

    private void ApplyEnvironment()
    {
        // Without a designed sky material the playground makes a gradient of its own.
        var sky = Factory.Instance.materials.skyMaterial ??= RenderSettings.GradientSky(currentColor.end, currentColor.start);
        sky.SetColor(Material.BottomColorProperty, currentColor.start);
        sky.SetColor(Material.TopColorProperty, currentColor.end);
        RenderSettings.Skybox = sky;
        RenderSettings.FogColor = currentColor.fog;
        if (ground != null)
        {
            var fog = currentColor.fog;
            ground.Material.Color = new Color(fog.r * groundShade, fog.g * groundShade, fog.b * groundShade);
        }
    }

    // The floor stays under the runner wherever the road winds.
    protected override void LateUpdate()
    {
        if (ground != null && player is { IsDestroyed: false } runner)
        {
            var at = runner.Transform.Position;
            ground.Transform.Position = new System.Numerics.Vector3(at.X, groundHeight, at.Z);
        }
    }

    protected override void Update()
    {
        if (player is { IsDestroyed: false, State: Player.StateMode.Shoot } runner)
        {
            CountDownThrow(runner);
        }
    }

    // The throw is over once no debris has touched a segment for the shared countdown; the
    // factor is that of the last segment lit, the bounce pad counting as the last segment.
    private void CountDownThrow(Player runner)
    {
        if (!LevelEndScore.timerInitialized)
        {
            LevelEndScore.timerInitialized = true;
            LevelEndScore.timer = 1f;
        }

        var segments = levelEnd?.LevelEndScores;
        var count = segments?.Count ?? 0;
        var k = Math.Clamp(Math.Max(ReachedScoreSegmentsCount, 1), 0, count);
        var reached = k > 0 ? segments![k - 1] : null;
        PlayInfo.stats.reachedScoreBonus = reached?.ScoreBonus ?? 1f;
        LevelEndScore.timer -= Time.DeltaTime;
        if (LevelEndScore.timer <= 0f && runner.State != Player.StateMode.Finished)
        {
            runner.Finished();
            reached?.PlayLastReachedSegmentEffect();
            PlayInfo.stats.reachedScoreBonus = reached?.ScoreBonus ?? 1f;
        }
    }
}
