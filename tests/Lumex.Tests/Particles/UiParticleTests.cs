/*
 * Checks the emission, movement, events, random sources and drawing of UiSimpleParticle and
 * UiParticle. Tests build a 200 by 100 sparkle on its own canvas, set its public fields, start it
 * with Play or launch single quads with Emit, and mostly advance it by calling Step themselves, so
 * the elapsed time is exact. The drawing test lets the scope run whole frames instead, because it
 * needs the UI pass. Where a result could hold trivially with no quads, a further assertion makes
 * sure that some existed.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Lumex.Tests.UiHelpers;

namespace Lumex.Tests.Particles;

public sealed class UiParticleTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly UiHelperScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(60, 8, 10)]
    [InlineData(5, 4, 5)]
    public void A_rate_of_ten_emits_about_ten_a_second_and_at_most_one_a_frame(int framesPerSecond, int fewest, int most)
    {
        var sparkle = Sparkle<UiSimpleParticle>();
        // Quads live 5 s and the test runs for one, so none die and Count equals the number
        // emitted. At 5 frames a second the limit of one a frame holds the count to 5, half of
        // what the rate asks for.
        sparkle.startLife = new Vector2(5f, 5f);
        sparkle.Play();

        for (var i = 0; i < framesPerSecond; i++)
        {
            sparkle.Step(1f / framesPerSecond);
        }

        Assert.InRange(sparkle.Count, fewest, most);
    }

    [Theory]
    [InlineData(EmitFrom.Volume)]
    [InlineData(EmitFrom.Edge)]
    public void A_quad_sets_out_from_the_inside_point_and_reaches_the_outside_point_as_it_dies(EmitFrom from)
    {
        var sparkle = Sparkle<UiSimpleParticle>();
        sparkle.emitFrom = from;
        sparkle.Emit();
        var quad = sparkle.Quads[0];
        // Start and end are the same point of the rectangle under two scales. Dividing the inside
        // scale out recovers that point, which must then give the end when multiplied by the
        // outside scale.
        var p = quad.startPoint / sparkle.insideScale;

        Assert.Equal(quad.endPoint, p * sparkle.outsideScale);
        // The limits 100 and 50 are half of the 200 by 100 rectangle, as points are measured from
        // its centre.
        Assert.InRange(MathF.Abs(p.X), 0f, 100f);
        Assert.InRange(MathF.Abs(p.Y), 0f, 50f);
        // On the outline at least one coordinate sits at its limit, as in (100, 20) or (-35, 50);
        // the other may be anything in range.
        if (from == EmitFrom.Edge)
        {
            Assert.True(MathF.Abs(MathF.Abs(p.X) - 100f) < 1e-3f || MathF.Abs(MathF.Abs(p.Y) - 50f) < 1e-3f, $"{p} is not on the outline");
        }

        for (var i = 0; i < 59; i++)
        {
            sparkle.Step(Frame);
        }

        Assert.Equal(1, sparkle.Count);
        // The quad is still alive here and so hasn't quite arrived; a twentieth of its path is
        // allowed for the rest.
        Assert.True(Vector2.Distance(quad.endPoint, sparkle.Quads[0].position) < 0.05f * Vector2.Distance(quad.startPoint, quad.endPoint) + 1e-3f);
    }

    [Fact]
    public void Each_quad_stop_is_raised_as_it_dies_and_the_particle_stop_once_when_the_last_has()
    {
        var sparkle = Sparkle<UiParticle>();
        var events = new List<string>();
        sparkle.OnQuadStop += () => events.Add("quad");
        sparkle.OnParticleStop += () => events.Add("all");
        // With no steady rate the burst is the only source, and equal minimum and maximum make it
        // exactly three quads. Looping is off so that no later round launches more and the final
        // stop can come.
        sparkle.rateOverTime = 0f;
        sparkle.startLife = new Vector2(0.5f, 1f);
        sparkle.bursts = [new ParticleBurst { time = 0f, minCount = 3f, maxCount = 3f }];
        sparkle.loop = false;
        sparkle.Play();

        sparkle.Step(Frame);
        Assert.Equal(3, sparkle.Count);
        // Together with the first step this is 81 frames, or 1.35 s, which outlasts the longest
        // life of 1 s.
        for (var i = 0; i < 80; i++)
        {
            sparkle.Step(Frame);
        }

        Assert.Equal(["quad", "quad", "quad", "all"], events);
    }

    [Fact]
    public void Stopping_with_clear_all_removes_the_quads_without_an_event_and_launches_no_more()
    {
        var sparkle = Sparkle<UiParticle>();
        var raised = 0;
        sparkle.OnQuadStop += () => raised++;
        sparkle.OnParticleStop += () => raised++;
        sparkle.Play();
        for (var i = 0; i < 30; i++)
        {
            sparkle.Step(Frame);
        }

        // Without live quads at this point, clearing them would prove nothing.
        Assert.NotEqual(0, sparkle.Count);
        sparkle.Stop(clearAll: true);
        // Two more seconds give a leftover quad time to die and a running emitter time to launch,
        // and either would show below.
        for (var i = 0; i < 120; i++)
        {
            sparkle.Step(Frame);
        }

        Assert.Equal(0, sparkle.Count);
        Assert.Equal(0, raised);
        Assert.Equal(0, sparkle.Mesh.QuadCount);
    }

    [Theory]
    // 100 screen pixels a second: 200 canvas units on a half-size window, 100 at the canvas's own size.
    [InlineData(540, 960, 200f)]
    [InlineData(1080, 1920, 100f)]
    public void Gravity_and_wind_push_in_hundreds_of_screen_pixels_whatever_the_window_size(int width, int height, float unitsPerSecond)
    {
        Screen.SetSize(width, height);
        var sparkle = Sparkle<UiParticle>();
        // Zero scales put both start and end at the centre, so the position after a second is the
        // work of gravity and wind alone.
        sparkle.insideScale = Vector2.Zero;
        sparkle.outsideScale = Vector2.Zero;
        sparkle.startLife = new Vector2(2f, 2f);
        sparkle.gravityOverLife = MinMaxCurve.Constant(1f);
        sparkle.windOverLife = MinMaxCurve.Constant(-0.5f);
        sparkle.Emit();

        for (var i = 0; i < 60; i++)
        {
            sparkle.Step(Frame);
        }

        var position = sparkle.Quads[0].position;
        // The push is a steady speed, not an acceleration: after 60 steps, or one second, gravity
        // 1 gives 200 units on the half-size window, and wind -0.5 gives -100.
        Assert.Equal(unitsPerSecond, position.Y, 1);
        Assert.Equal(-0.5f * unitsPerSecond, position.X, 1);
    }

    [Fact]
    public void The_same_cosmetic_seed_gives_the_same_quads_and_the_gameplay_sequence_is_left_alone()
    {
        // Seeds both sequences afresh, launches five quads on a new sparkle and writes their
        // random values as one string, so two runs can be compared as text.
        string Quads()
        {
            CosmeticRandom.Seed(7);
            GameRandom.Seed(11);
            var sparkle = Sparkle<UiParticle>();
            for (var i = 0; i < 5; i++)
            {
                sparkle.Emit();
            }

            return string.Join(";", sparkle.Quads.ToArray().Select(q => $"{q.startPoint} {q.life} {q.size} {q.noise}"));
        }

        var first = Quads();
        // This is the first gameplay value drawn after seeding and emitting. It can match the
        // first value after a bare seeding below only if emitting drew nothing from that sequence.
        var gameplay = GameRandom.Value;

        Assert.Equal(first, Quads());
        GameRandom.Seed(11);
        Assert.Equal(GameRandom.Value, gameplay);
    }

    [Fact]
    public void Steady_use_allocates_nothing()
    {
        var sparkle = Sparkle<UiParticle>();
        sparkle.rateOverTime = 30f;
        sparkle.startLife = new Vector2(0.4f, 0.8f);
        sparkle.bursts = [new ParticleBurst { time = 0.5f, minCount = 4f, maxCount = 8f }];
        sparkle.duration = 1f;
        sparkle.windOverLife = MinMaxCurve.Of(Curve.Linear(0f, 0f, 1f, 1f));
        sparkle.gravityOverLife = MinMaxCurve.Constant(0.5f);
        sparkle.noiseOverLife = MinMaxCurve.Constant(0.2f);
        sparkle.sizeOverLife = MinMaxCurve.Of(Curve.Linear(0f, 1f, 1f, 0f));
        var stops = 0;
        sparkle.OnQuadStop += () => stops++;
        sparkle.Play();
        // An unmeasured run of 240 frames covers four times the one-second duration, so buffers
        // have grown before the same run is measured.
        Run(sparkle, 240);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(sparkle, 240);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.NotEqual(0, stops);
    }

    [Fact]
    public void A_playing_sparkle_is_drawn_in_the_ui_pass_as_one_quad_per_live_quad()
    {
        var sparkle = Sparkle<UiParticle>();
        sparkle.rateOverTime = 20f;
        // Play isn't called: run by the scope's frames, the sparkle starts by itself.
        scope.Frames(30);

        var commands = UiDrawList.Build();

        var drawn = Assert.Single(commands, c => c.Source == sparkle);
        Assert.Equal(UiDrawKind.Triangles, drawn.Kind);
        // A quad is drawn as two triangles of three vertices each, hence six.
        Assert.Equal(sparkle.Count * 6, drawn.Vertices.Count);
        Assert.NotEqual(0, sparkle.Count);
    }

    /// <summary>
    /// Reads the mesh after each step so that an allocation in building it is counted as well.
    /// </summary>
    private static void Run(UiSimpleParticle sparkle, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            sparkle.Step(Frame);
            _ = sparkle.Mesh;
        }
    }

    // A 200 x 100 sparkle on a canvas.
    private static T Sparkle<T>()
        where T : UiSimpleParticle, new()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Sparkle");
        go.Transform.SetParent(canvas.Transform);
        var sparkle = go.AddComponent<T>();
        sparkle.RectTransform.sizeDelta = new Vector2(200f, 100f);
        return sparkle;
    }
}
