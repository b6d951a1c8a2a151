/*
 * Checks the lifetime, replacement and layering of the on-screen message made by Toast.Show. The
 * host advances in frames of 1/60 s, so 2.5 seconds are 150 frames, and the tests look just before
 * and just after that point. The toast's root object outlives its message; only the child named
 * Panel is switched off.
 */
using Engine;
using Engine.UI;
using Lumex.Tests.Support;

namespace Lumex.Tests.UiHelpers;

public sealed class ToastTests : IDisposable
{
    private readonly EngineHost host = TestHost.Create();

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.15f)]
    public void A_toast_shows_for_two_and_a_half_real_seconds_whatever_the_time_scale(float timeScale)
    {
        host.RunFrame();
        Time.TimeScale = timeScale;
        Toast.Show("Screenshot saved to /tmp/a.png");

        // 148 frames are about 2.47 s, just short of the end; the four below reach about 2.53 s.
        // The counts hold at time scale 0 too, as the toast runs on real time.
        host.RunFrames(148);
        Assert.Equal("Screenshot saved to /tmp/a.png", Toast.Current?.Message);
        Assert.True(Panel().ActiveInHierarchy);

        host.RunFrames(4);
        Assert.Null(Toast.Current?.Message);
        Assert.False(Panel().ActiveInHierarchy);
    }

    [Fact]
    public void A_new_message_replaces_the_one_showing_and_starts_its_own_time()
    {
        host.RunFrame();
        Toast.Show("first");
        host.RunFrames(120);

        var second = Toast.Show("second");
        // Four seconds after the first message but only two after the second, so the toast is
        // still up only if its time started afresh.
        host.RunFrames(120);

        Assert.Same(second, Toast.Current);
        Assert.Equal("second", second.Message);
        Assert.Single(GameObjectsNamed(Toast.ObjectName));
    }

    [Fact]
    public void The_toast_sits_above_the_game_and_lets_the_pointer_through()
    {
        Toast.Show("note");

        var root = GameObject.Find(Toast.ObjectName)!;
        Assert.True(root.GetComponent<Canvas>()!.sortOrder > 30_000);
        // Inactive graphics are included, so a hidden part cannot start catching the pointer once
        // it is shown.
        Assert.All(root.GetComponentsInChildren<Graphic>(includeInactive: true), g => Assert.False(g.raycastTarget));
    }

    private static GameObject Panel() => GameObject.Find(Toast.ObjectName)!.Transform.Find("Panel")!.GameObject;

    private static IEnumerable<GameObject> GameObjectsNamed(string name) =>
        GameObject.Roots.Where(o => o.Name == name);
}
