/*
 * Checks that loading a scene replaces the running objects except the persistent ones and reports
 * the load, and that a scene which cannot be found leaves the running object in place. SceneProbe
 * adds its label to a static list as it is created, so the constructor empties that list before
 * each test.
 */
using Engine.Tests.Content.Parts;

namespace Engine.Tests.Content;

public sealed class SceneTests : IDisposable
{
    private readonly ContentScope scope = new();

    public SceneTests() => SceneProbe.Created.Clear();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Loading_a_scene_keeps_persistent_roots_and_replaces_the_rest()
    {
        var keeper = new GameObject("Keeper");
        GameObject.KeepAcrossScenes(keeper);
        var old = new GameObject("Old");
        var loaded = new List<string>();
        // The event is static and outlives the test, so the finally block has to remove the
        // handler; that works because both loaded.Add delegates compare equal.
        SceneManager.SceneLoaded += loaded.Add;
        try
        {
            Assert.True(SceneManager.Load("Scenes/First"));

            // Created before Load returned, with references across roots bound.
            Assert.Equal(["level", "hud"], SceneProbe.Created);
            // No frame has run since, so the load itself destroyed the old root.
            Assert.True(old.IsDestroyed);
            // The kept root stays first and the scene's roots follow it.
            Assert.Equal(["Keeper", "Level", "Hud"], GameObject.Roots.Select(r => r.Name));
            var level = GameObject.Find("Level")!.GetComponent<SceneProbe>()!;
            Assert.Same(GameObject.Find("Hud")!.GetComponent<SceneProbe>(), level.buddy);
            Assert.Equal("First", SceneManager.ActiveSceneName);

            Assert.True(SceneManager.Load("Scenes/Second"));

            Assert.Equal(["Keeper", "Prize"], GameObject.Roots.Select(r => r.Name));
            Assert.False(keeper.IsDestroyed);
            Assert.Equal(["Scenes/First", "Scenes/Second"], loaded);
            Assert.Equal("Scenes/Second", SceneManager.ActiveScenePath);
        }
        finally
        {
            SceneManager.SceneLoaded -= loaded.Add;
        }
    }

    [Fact]
    public void A_missing_scene_leaves_the_running_one_alone()
    {
        var current = new GameObject("Current");

        Assert.False(SceneManager.Load("Scenes/Nowhere"));

        Assert.False(current.IsDestroyed);
        Assert.Contains(scope.Lines(LogLevel.Error), line => line.Contains("Scenes/Nowhere", StringComparison.Ordinal));
    }
}
