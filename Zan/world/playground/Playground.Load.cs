using Engine;
using Engine.Rendering;

namespace Zan;

public sealed partial class Playground
{
    // The level growing behind the home screen, one piece a frame; null when none is.
    private LevelCreator.PieceBuild? spreadBuild;

    // The new physics world is made in a frame of its own, before the first piece's colliders.
    private bool physicsPrepared;

    // The frame the spread build began in, which already carries the old level's teardown.
    private int buildBeganFrame;

    /// <summary>
    /// True while the level is still being put together over frames: the runner, the camera's
    /// hold on it and the road are not there yet, so nothing may start or read the level.
    /// </summary>
    public bool IsBuilding => spreadBuild != null;

    /// <summary>True while the scene's playground is building its level over frames.</summary>
    public static bool Building => instance is { IsDestroyed: false, IsBuilding: true };

    /// <summary>
    /// Builds the level of <c>PlayInfo.level</c>: the last level's pieces and runner go at once,
    /// the physics starts afresh, the clock runs at normal speed again, the new pieces are built with a new runner at the
    /// start, and the track past the end piece is laid once that runner first sets off.
    /// A build still running over frames is dropped first.
    /// </summary>
    public void Load()
    {
        BeginLoad();
        FinishLoad(new LevelCreator.PieceBuild(Transform));
    }

    /// <summary>
    /// The same build as <see cref="Load"/>, spread so that no frame carries much of it: this frame
    /// clears the last level away, the next one makes the new physics world, each later frame
    /// makes one piece, and the frame after the
    /// last piece colours the elements and lays the scenery and the runner. Until then
    /// <see cref="IsBuilding"/> holds.
    /// </summary>
    public void LoadSpread()
    {
        BeginLoad();
        spreadBuild = new LevelCreator.PieceBuild(Transform);
        physicsPrepared = false;
        buildBeganFrame = Time.FrameCount;
    }

    /// <summary>Does this frame's share of a spread build; true while more is left for later frames.</summary>
    internal bool StepBuild()
    {
        if (spreadBuild is not { } build)
        {
            return false;
        }

        if (Time.FrameCount == buildBeganFrame)
        {
            return true;
        }

        if (!physicsPrepared)
        {
            physicsPrepared = true;
            Physics.Prepare();
            return true;
        }

        if (build.HasNext)
        {
            build.CreateNext();
            return true;
        }

        spreadBuild = null;
        FinishLoad(build);
        return false;
    }

    // The cheap half: the camera lets go of the old runner, the old level goes and the physics
    // starts afresh with no body left in it.
    private void BeginLoad()
    {
        spreadBuild = null;
        if (Camera.Main is { } camera)
        {
            camera.BackgroundColor = PlayInfo.level.skyColor;
            camera.Transform.SetParent(null, worldPositionStays: true);
        }

        RemoveChildren();

        // The old runner went with the level: nothing may take it for the next level's.
        if (player is { IsDestroyed: false } old)
        {
            Remove(old.GameObject);
        }

        player = null;
        levelEnd = null;

        // With the last level's pieces switched off no body is left, so the new level's bodies
        // start in a new physics world, whatever the screens before simulated for how long.
        Physics.StartAfresh();
        Time.TimeScale = 1f;
        ReachedScoreSegmentsCount = 0;
    }

    private void FinishLoad(LevelCreator.PieceBuild build)
    {
        levelEnd = build.Finish().End?.GetComponent<LevelEnd>();
        Scenery.Build(Transform, PlayInfo.level.index, groundHeight);
        ResetPlayer();
        RestartEnvironmentBlend();
        if (player != null)
        {
            player.OnStateChanged += OnPlayerStateChanged;
        }
    }

    /// <summary>Replaces the runner with a new one at the start, and hangs the camera on it where the camera is now.</summary>
    public void ResetPlayer()
    {
        if (PlayInfo.level.theme == 0)
        {
            PlayInfo.heroId = 0;
        }

        var camera = Camera.Main;
        camera?.Transform.SetParent(null, worldPositionStays: true);
        if (player is { IsDestroyed: false } old)
        {
            Remove(old.GameObject);
        }

        var runner = Factory.Players.Create(Transform);
        player = runner.GetComponent<Player>();

        // The camera's countdowns belong to one runner's throw, so every runner brings its own driver.
        if (runner.GetComponent<PlayerCamera>() == null)
        {
            runner.AddComponent<PlayerCamera>();
        }

        camera?.Transform.SetParent(runner.Transform, worldPositionStays: true);
    }

    private void OnPlayerStateChanged(Player.StateMode state)
    {
        if (state == Player.StateMode.Moving)
        {
            levelEnd?.Setup();
        }
    }

    private void RemoveChildren()
    {
        foreach (var child in Transform.Children.ToArray())
        {
            Remove(child.GameObject);
        }
    }

    // Off first, so a road piece leaves the road before the new level's pieces join it.
    private static void Remove(GameObject gameObject)
    {
        gameObject.Transform.SetParent(null, worldPositionStays: true);
        gameObject.SetActive(false);
        GameObject.Destroy(gameObject);
    }
}
