/*
 * Checks when and where an emitter adds particles to the UiParticleRenderer on the same object.
 * The tests call Step with a chosen time step instead of running a host, so the elapsed time is
 * known, and they count the particles in the renderer. The emitter is built with playOnAwake off,
 * so timed emission begins at the call to Play.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Lumex.Tests.UiHelpers;

namespace Lumex.Tests.Designer;

public sealed class UiParticleEmitterTests : IDisposable
{
    private readonly UiHelperScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Both rows cover one second. At 60 frames the rate gives about ten particles; with steps of a
    /// fifth of a second there are five frames, and the limit of one a frame allows five at most.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 9, 11)]
    [InlineData(1f / 5f, 0, 5)]
    public void A_rate_of_ten_emits_about_ten_a_second_and_never_more_than_one_a_frame(float dt, int min, int max)
    {
        var (emitter, renderer) = Emitter();
        // Puts one particle in the renderer before emission starts, which is why one is taken off
        // the count below.
        renderer.Add(100f, 1f, 0f, Color.White, Vector3.Zero, Vector3.Zero);
        emitter.Play();

        var frames = (int)MathF.Round(1f / dt);
        for (var i = 0; i < frames; i++)
        {
            emitter.Step(dt);
        }

        Assert.InRange(renderer.Count - 1, min, max);
    }

    [Fact]
    public void A_burst_emits_two_or_three_half_a_second_after_play()
    {
        var (emitter, renderer) = Emitter();
        // Stops the steady emission, so what is counted comes from the burst alone.
        emitter.rateOverTime = 0f;
        emitter.bursts.Add(new ParticleBurst { time = 0.5f, minCount = 2f, maxCount = 3f });
        emitter.Play();

        // 29 steps make 0.483 seconds, still short of the burst at 0.5. The two further steps
        // reach 0.517, which leaves room for rounding in the summed time.
        for (var i = 0; i < 29; i++)
        {
            emitter.Step(1f / 60f);
        }

        Assert.Equal(0, renderer.Count);
        emitter.Step(1f / 60f);
        emitter.Step(1f / 60f);
        Assert.InRange(renderer.Count, 2, 3);
    }

    [Fact]
    public void A_one_shot_emitter_stops_after_its_duration_and_its_particles_live_on()
    {
        var (emitter, renderer) = Emitter();
        emitter.loop = false;
        emitter.duration = 5f;
        // The test covers eight seconds in all, so with a lifetime of 100 no particle dies and the
        // count equals the number emitted.
        emitter.startLifetime = MinMaxCurve.Constant(100f);
        emitter.Play();

        for (var i = 0; i < 360; i++)
        {
            emitter.Step(1f / 60f);
        }

        var count = renderer.Count;
        Assert.False(emitter.IsPlaying);
        // Six seconds have been stepped, but emission ends after five, so about 5 * 10 = 50
        // particles are expected and not 60.
        Assert.InRange(count, 45, 52);
        for (var i = 0; i < 120; i++)
        {
            emitter.Step(1f / 60f);
        }

        // Two more seconds must neither add particles nor remove those already there.
        Assert.Equal(count, renderer.Count);
    }

    [Fact]
    public void Particles_from_a_rectangles_edge_start_on_its_outline()
    {
        var (emitter, renderer) = Emitter();
        emitter.emitFrom = EmitFrom.Edge;
        for (var i = 0; i < 20; i++)
        {
            emitter.Emit(new Vector2(100f, 40f));
        }

        foreach (var p in renderer.Particles)
        {
            // The rectangle of 100 by 40 is centred on the origin, so its sides lie at 50 and 20
            // from the middle, and a point on the outline has one of these as the size of its x or
            // y.
            var onSide = MathF.Abs(MathF.Abs(p.position.X) - 50f) < 1e-3f || MathF.Abs(MathF.Abs(p.position.Y) - 20f) < 1e-3f;
            Assert.True(onSide, $"{p.position} is not on the outline");
        }
    }

    private static (UiParticleEmitter Emitter, UiParticleRenderer Renderer) Emitter()
    {
        var go = new GameObject("Sparkles");
        go.AddComponent<RectTransform>();
        var renderer = go.AddComponent<UiParticleRenderer>();
        var emitter = go.AddComponent<UiParticleEmitter>();
        emitter.playOnAwake = false;
        return (emitter, renderer);
    }
}
