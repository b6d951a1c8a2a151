using Engine;
using Engine.Rendering;

namespace Zan;

public sealed partial class Playground
{
    /// <summary>
    /// Builds the level of <c>PlayInfo.level</c>: the last level's pieces and runner go at once,
    /// the physics starts afresh, the clock runs at normal speed again, the new pieces are built with a new runner at the
    /// start, and the track past the end piece is laid once that runner first sets off.
    /// </summary>
    public void Load()
    {
        if (Camera.Main is { } camera)
        {
            camera.BackgroundColor = PlayInfo.level.skyColor;
            camera.Transform.SetParent(null, worldPositionStays: true);
        }

        RemoveChildren();

        // With the last level's pieces switched off no body is left, so the new level's bodies
        // start in a new physics world, whatever the screens before simulated for how long.
        Physics.StartAfresh();
        Time.TimeScale = 1f;
        ReachedScoreSegmentsCount = 0;
        levelEnd = LevelCreator.CreatePieces(Transform).End?.GetComponent<LevelEnd>();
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
