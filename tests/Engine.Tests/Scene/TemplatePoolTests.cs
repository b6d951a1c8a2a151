/*
 * Tests that TemplatePool hands out copies of a switched-off template, takes them back and reuses
 * them. Each test gets a host and a Floater template under an inactive holder, then works with
 * Get, Release, ReleaseAfter or Prewarm while stepping frames. Floater's label shows whether a
 * copy is fresh, and its enables count shows how often it was switched on.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Scene;

public sealed class TemplatePoolTests : IDisposable
{
    private readonly EngineHost host = TestHost.Create();
    private readonly Floater template;

    public TemplatePoolTests()
    {
        // A template kept switched off under a hidden holder, as the screens keep theirs.
        var holder = new GameObject("Templates");
        holder.SetActive(false);
        template = new GameObject("Score", holder.Transform).AddComponent<Floater>();
        template.label = "+1";
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_released_copy_is_handed_out_again_under_the_asked_parent_last_among_its_siblings_and_switched_on()
    {
        var first = new GameObject("First").Transform;
        var second = new GameObject("Second").Transform;
        _ = new GameObject("Older", second);
        var pool = new TemplatePool<Floater>(template);

        var copy = pool.Get(first);
        // Marks this copy, so that the fresh one below can be seen to come from the template and
        // not from a used copy.
        copy.label = "+5";
        host.RunFrames(2);
        pool.Release(copy);
        Assert.False(copy.GameObject.ActiveSelf);
        Assert.Equal(1, pool.FreeCount);

        var again = pool.Get(second);
        // The one free copy went out in the call before, so the pool has to make a new one here.
        var fresh = pool.Get(second);

        Assert.Same(copy, again);
        Assert.NotSame(copy, fresh);
        Assert.Equal("+1", fresh.label);
        Assert.Same(second, again.Transform.Parent);
        Assert.True(again.GameObject.ActiveInHierarchy);
        // One OnEnable for each time the copy was handed out.
        Assert.Equal(2, again.enables);
        Assert.Equal(["Older", "Score", "Score"], second.Children.Select(c => c.GameObject.Name));
        Assert.Same(fresh.Transform, second.Children[^1]);
    }

    [Fact]
    public void A_copy_released_after_a_delay_goes_off_in_the_frame_a_delayed_destroy_removes_its_twin()
    {
        var parent = new GameObject("Layer").Transform;
        var pool = new TemplatePool<Floater>(template);
        var pooled = pool.Get(parent);
        // The twin gets the same delay in the same frame, so it serves as the clock and the test
        // needs no exact frame number.
        var twin = GameObject.Instantiate(template, parent);
        pool.ReleaseAfter(pooled, 0.5f);
        GameObject.Destroy(twin.GameObject, 0.5f);

        var frames = 0;
        // The limit ends the loop if the twin is never destroyed; 0.5 s should take about 30
        // frames.
        while (!twin.GameObject.IsDestroyed && frames < 100)
        {
            Assert.True(pooled.GameObject.ActiveSelf);
            host.RunFrame();
            frames++;
        }

        Assert.True(twin.GameObject.IsDestroyed);
        Assert.False(pooled.GameObject.ActiveSelf);
        Assert.Equal(1, pool.FreeCount);
    }

    [Fact]
    public void Showing_and_releasing_warmed_copies_allocates_nothing()
    {
        var parent = new GameObject("Layer").Transform;
        var pool = new TemplatePool<Floater>(template);
        // One copy is shown per frame and kept for 0.05 s, about three frames, so four cover the
        // overlap and no new one should be needed.
        pool.Prewarm(4, parent);

        void Show(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                pool.ReleaseAfter(pool.Get(parent), 0.05f);
                host.RunFrame();
            }
        }

        Show(30); // warm up: first shows, JIT
        // Counts this thread's allocations only, so work on other threads doesn't disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Show(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A copy is either free or still showing under the layer. A sum of four means that none
        // was lost and none added.
        Assert.Equal(4, pool.FreeCount + parent.Children.Count(c => c.GameObject.ActiveSelf));
    }

    private sealed class Floater : Component
    {
        public string label = string.Empty;

        public int enables;

        protected internal override void OnEnable() => enables++;
    }
}
