/*
 * Measures the managed memory allocated while gem particles fly to the counter and an emitter
 * sparkles beside them. Counter and Sparkles build the two by hand on a bare canvas. A first full
 * flight warms up everything that allocates once, and the second is measured only between its
 * launch and its first landing.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Lumex;

namespace Zan.Tests.Home;

/// <summary>The UI particles cost no garbage from frame to frame once they run.</summary>
public sealed class FlyInAllocationTests : HomeTestBase
{
    [Fact]
    public void Frames_with_gems_flying_and_an_emitter_sparkling_allocate_nothing()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var source = new GameObject("Source");
        source.Transform.SetParent(canvas.Transform);
        source.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(-400f, -600f), new Vector2(100f, 100f));
        var counter = Counter(canvas);
        var sparkles = Sparkles(canvas);

        // A whole flight and a few emitter cycles first: starts, pools and first-time lists.
        GameProfile.EarnGems(40, "test", "earn");
        // Earn, hold back, then launch: the measured flight below repeats these steps in the same
        // order, so it meets only paths that have already run.
        UiGemsPresenter.HoldBack(40);
        UiGemsPresenter.Add(source.Transform, 40);
        // 150 frames are 2.5 s, enough for the one-second gem flight to end, which the next line
        // confirms, and for more than two emitter cycles.
        Host.RunFrames(150);
        Assert.False(counter.IsAnimating);

        // The launch frame starts the emission's task; the frames after it only fly and draw,
        // up to just before the first gem lands (each arrival writes the counter's new number).
        GameProfile.EarnGems(40, "test", "earn");
        UiGemsPresenter.HoldBack(40);
        UiGemsPresenter.Add(source.Transform, 40);
        Host.RunFrame();
        // Counts this thread's allocations only. The launch frame has already run, so its one-off
        // task stays out of the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // 45 frames are 0.75 s, short of the one-second lifetime set in Counter.
        Host.RunFrames(45);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The 40 gems fly as 20 particles, and all of them are still in the air. This and the
        // sparkle count prove that the frames measured had work to do; otherwise zero bytes would
        // mean nothing.
        Assert.Equal(20, counter.particleRenderer!.Count);
        Assert.True(sparkles.Count > 0);
        Assert.Equal(0, allocated);
    }

    private UiGemsPresenter Counter(GameObject canvas)
    {
        var go = new GameObject("Counter");
        // Kept inactive until every field is set, so the presenter does not become active half
        // configured; the frame after activation lets it settle.
        go.SetActive(false);
        go.Transform.SetParent(canvas.Transform);
        go.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50f, 50f));
        var counter = go.AddComponent<UiGemsPresenter>();
        counter.text = go.AddComponent<Text>();
        counter.startLifetime = MinMaxCurve.Constant(1f);
        var particles = new GameObject("Particles");
        particles.Transform.SetParent(go.Transform);
        particles.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50f, 50f));
        counter.particleRenderer = particles.AddComponent<UiParticleRenderer>();
        counter.particleRenderer.destinationFactor = MinMaxCurve.Of(Curve.Linear(0f, 0f, 1f, 1f));
        counter.particleRenderer.noiseAmplitude = MinMaxCurve.Constant(0.02f);
        counter.particleRenderer.noiseFrequency = MinMaxCurve.Constant(2f);
        go.SetActive(true);
        Host.RunFrames(1);
        return counter;
    }

    /// <summary>
    /// Returns the renderer, whose Count tells how many sparkles are alive. At 30 a second living
    /// half a second each, about 15 are in view, plus the burst of 3 to 5 in each cycle.
    /// </summary>
    private static UiParticleRenderer Sparkles(GameObject canvas)
    {
        var go = new GameObject("Sparkles");
        go.Transform.SetParent(canvas.Transform);
        go.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 300f), new Vector2(200f, 80f));
        var renderer = go.AddComponent<UiParticleRenderer>();
        var emitter = go.AddComponent<UiParticleEmitter>();
        emitter.particleRenderer = renderer;
        emitter.rateOverTime = 30f;
        emitter.duration = 1f;
        emitter.startLifetime = MinMaxCurve.Constant(0.5f);
        emitter.bursts.Add(new ParticleBurst { time = 0.2f, minCount = 3f, maxCount = 5f });
        return renderer;
    }
}
