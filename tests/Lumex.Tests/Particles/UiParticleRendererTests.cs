/*
 * Checks how a UiParticleRenderer ages particles, raises its two events and builds its mesh.
 * Particles are added through Add, time then passes either through the scope's frames or through
 * direct Step calls, and the outcome is read from Count, Mesh or a list of raised events. Keeping
 * both events in one list lets a single assertion check their number and their order.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Lumex.Tests.UiHelpers;

namespace Lumex.Tests.Particles;

public sealed class UiParticleRendererTests : IDisposable
{
    private readonly UiHelperScope scope = new();

    public void Dispose()
    {
        // The time scale is static and one test sets it to 0, so it is put back before the scope
        // goes.
        Time.TimeScale = 1f;
        scope.Dispose();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_particle_of_one_second_dies_and_finishes_after_a_second_of_unscaled_time(float timeScale)
    {
        var renderer = Renderer();
        var events = new List<string>();
        renderer.OnParticleDead += () => events.Add("dead");
        renderer.OnFinished += () => events.Add("finished");
        Time.TimeScale = timeScale;

        renderer.Add(1f, 1f, 0f, Color.White, new Vector3(100f, 0f, 0f), new Vector3(0f, 50f, 0f), Vector3.Zero);
        // The two waits bracket the one-second life at 60 frames a second: 58 frames are about
        // 0.97 s, and the 4 that follow bring it to about 1.03 s. A time scale of 0 must not
        // change this.
        scope.Frames(58);
        Assert.Empty(events);
        Assert.Equal(1, renderer.Count);

        scope.Frames(4);
        Assert.Equal(["dead", "finished"], events);
        Assert.Equal(0, renderer.Count);
    }

    [Fact]
    public void Finished_is_raised_once_when_the_last_of_several_particles_dies()
    {
        var renderer = Renderer();
        var events = new List<string>();
        renderer.OnParticleDead += () => events.Add("dead");
        renderer.OnFinished += () => events.Add("finished");

        renderer.Add(0.5f, 1f, 0f, Color.White, Vector3.Zero, Vector3.UnitX);
        renderer.Add(1f, 1f, 0f, Color.White, Vector3.Zero, Vector3.UnitX);
        // After 40 frames (0.67 s) only the half-second particle is dead, and finished must wait
        // because one is left. After 70 frames (1.17 s) both are.
        scope.Frames(40);
        Assert.Equal(["dead"], events);
        scope.Frames(30);
        Assert.Equal(["dead", "dead", "finished"], events);
    }

    [Fact]
    public void Clear_removes_the_particles_without_raising_either_event()
    {
        var renderer = Renderer();
        var raised = 0;
        renderer.OnParticleDead += () => raised++;
        renderer.OnFinished += () => raised++;
        renderer.Add(1f, 1f, 0f, Color.White, Vector3.Zero, Vector3.UnitX, Vector3.Zero);

        renderer.Clear();
        // 90 frames are 1.5 s, longer than the particle's life, so one that survived Clear would
        // die and raise the events here.
        scope.Frames(90);

        Assert.Equal(0, raised);
        Assert.Equal(0, renderer.Mesh.QuadCount);
    }

    [Fact]
    public void A_particle_drawn_fully_to_its_end_point_lands_on_it()
    {
        var renderer = Renderer();
        // The pull towards the end point grows from 0 at birth to 1 at death, so the start
        // velocity has no say left at the end.
        renderer.destinationFactor = MinMaxCurve.Of(Curve.Linear(0f, 0f, 1f, 1f));
        var end = new Vector3(-300f, 400f, 0f);
        renderer.Add(1f, 1f, 0f, Color.White, new Vector3(200f, -100f, 0f), new Vector3(80f, 0f, 0f), end);

        var closest = float.MaxValue;
        for (var frame = 0; frame < 60 && renderer.Count > 0; frame++)
        {
            scope.Frames(1);
            if (renderer.Count > 0)
            {
                // Overwritten on each frame the particle survives, so what remains is the last
                // drawn distance, not the smallest. The count is checked again after the frame
                // because a particle that died in it leaves no quad to measure.
                closest = Vector2.Distance(Centre(renderer.Mesh), new Vector2(end.X, end.Y));
            }
        }

        // Start and end are about 707 units apart, and a sixtieth of that is about 12, so 15
        // allows for the last drawn frame falling just short of death.
        Assert.True(closest < 15f, $"the last drawn point was {closest} units from the end");
    }

    [Fact]
    public void Each_particle_is_one_quad_scaled_by_its_size_and_tinted_by_its_colour()
    {
        var renderer = Renderer();
        renderer.spriteSize = new Vector2(10f, 20f);
        renderer.Add(5f, 2f, 0f, new Color(1f, 0f, 0f, 0.5f), Vector3.Zero, Vector3.Zero);

        var mesh = renderer.Mesh;
        Assert.Equal(1, mesh.QuadCount);
        // The corner lies a full sprite size times the particle size from the centre: 10 * 2 = 20
        // and 20 * 2 = 40, which makes the quad 40 by 80.
        Assert.Equal(new Vector2(-20f, -40f), mesh.Positions[0]);
        Assert.Equal(new Vector2(20f, 40f), mesh.Positions[2]);
        Assert.All(mesh.Colors, c => Assert.Equal(new Color(1f, 0f, 0f, 0.5f), c));
    }

    [Fact]
    public void Steady_use_allocates_nothing()
    {
        var renderer = Renderer();
        renderer.noiseAmplitude = MinMaxCurve.Constant(0.2f);
        renderer.noiseFrequency = MinMaxCurve.Constant(3f);
        renderer.destinationFactor = MinMaxCurve.Of(Curve.Linear(0f, 0f, 1f, 1f));
        var arrived = 0;
        renderer.OnParticleDead += () => arrived++;
        // An unmeasured first round lets buffers grow and code get compiled, so the second,
        // identical round shows only what steady use costs.
        Cycle(renderer);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle(renderer);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Two rounds of 20 show that particles really died, so the measured round covered their
        // removal too.
        Assert.Equal(40, arrived);
    }

    /// <summary>
    /// Adds 20 particles of half a second and steps 40 frames (0.67 s), so the renderer is empty
    /// again when the next round starts. The mesh is read after each step to bring its building
    /// into the measurement.
    /// </summary>
    private static void Cycle(UiParticleRenderer renderer)
    {
        for (var i = 0; i < 20; i++)
        {
            renderer.Add(0.5f, 1f, 0f, Color.White, new Vector3(i, 0f, 0f), new Vector3(0f, 40f, 0f), Vector3.Zero);
        }

        for (var frame = 0; frame < 40; frame++)
        {
            renderer.Step(1f / 60f);
            _ = renderer.Mesh;
        }
    }

    /// <summary>
    /// Positions 0 and 2 are opposite corners of the first quad, so their midpoint is its centre;
    /// the mesh must hold at least one quad.
    /// </summary>
    private static Vector2 Centre(UiMesh mesh) => (mesh.Positions[0] + mesh.Positions[2]) * 0.5f;

    private static UiParticleRenderer Renderer()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Particles");
        go.Transform.SetParent(canvas.Transform);
        var renderer = go.AddComponent<UiParticleRenderer>();
        renderer.RectTransform.sizeDelta = new Vector2(40f, 40f);
        return renderer;
    }
}
