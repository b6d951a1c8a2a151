/*
 * Checks emission, bursts, looping, parenting and gravity of ParticleSystem by running a host with
 * a fixed step and looking at the particles afterwards. MakeSystem builds a system with a fixed
 * seed that emits from a single point; each test then adjusts it and runs a number of frames.
 * Simulated time is the frame count times 0.02 s, so lifetimes are chosen to outlast the run or to
 * end within it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly EngineHost host = TestHost.Create(0.02);

    public void Dispose() => host.Dispose();

    [Fact]
    public void RateOverTimeEmitsThatManyParticlesPerSecond()
    {
        var system = MakeSystem(rate: 50f, lifetime: 10f);

        host.RunFrames(50); // 1 s of 0.02 s frames

        // 50 per second over 1 s is 50; one less is allowed for rounding in the summed frame
        // times. With a lifetime of 10 s none has died yet.
        Assert.InRange(system.ParticleCount, 49, 50);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void OneShotFiresItsBurstAndFinishesWhenItsParticlesDie()
    {
        var system = MakeSystem(rate: 0f, lifetime: 0.5f);
        system.Looping = false;
        system.Duration = 0.2f;
        system.Bursts.Add(new ParticleBurst(0f, 12));

        host.RunFrame();
        Assert.Equal(12, system.ParticleCount);

        // Together with the first frame this is 0.82 s, past the duration of 0.2 s and the burst's
        // lifetime of 0.5 s.
        host.RunFrames(40);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.False(system.IsEmitting);
    }

    [Fact]
    public void LoopingSystemRepeatsItsBurstEveryCycle()
    {
        // The long lifetime keeps all particles alive, so the count equals the number emitted:
        // three bursts of 5.
        var system = MakeSystem(rate: 0f, lifetime: 100f);
        system.Duration = 0.5f;
        system.Bursts.Add(new ParticleBurst(0.1f, 5));

        host.RunFrames(75); // 1.5 s: bursts at 0.1, 0.6 and 1.1

        Assert.Equal(15, system.ParticleCount);
    }

    [Fact]
    public void StartColourChangedWhilePlayingAppliesToNewParticlesOnly()
    {
        var system = MakeSystem(rate: 50f, lifetime: 10f);
        system.StartColor = Color.Red;
        host.RunFrames(10);
        // New particles come after the living ones as long as none dies, so this count splits the
        // list into red and blue.
        var before = system.ParticleCount;

        system.StartColor = Color.Blue;
        host.RunFrames(10);

        var particles = system.Particles.ToArray();
        Assert.All(particles[..before], p => Assert.Equal(Color.Red, p.color));
        Assert.All(particles[before..], p => Assert.Equal(Color.Blue, p.color));
        Assert.True(particles.Length > before);
    }

    [Fact]
    public void ChildSystemsPlayStopAndClearWithTheirParent()
    {
        var parent = MakeSystem(rate: 50f, lifetime: 10f);
        parent.PlayOnAwake = false;
        // Both systems are stopped first, so that parent.Play is what starts the child.
        parent.Stop();
        var child = MakeSystem(rate: 50f, lifetime: 10f, parent: parent.Transform);
        child.Stop();

        parent.Play();
        host.RunFrames(10);
        Assert.True(child.IsPlaying);
        Assert.True(child.ParticleCount > 0);

        parent.Stop();
        Assert.False(child.IsPlaying);
        parent.Clear();
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void GravityPullsParticlesDownAndScaledTimeSlowsThem()
    {
        var system = MakeSystem(rate: 0f, lifetime: 10f);
        // Without a start speed only gravity moves the particle, and it starts at the origin, so
        // minus Y is the distance fallen.
        system.StartSpeed = 0f;
        system.GravityModifier = 1f;
        system.Emit(1);

        host.RunFrames(10);
        var fallen = -system.Particles[0].position.Y;
        Time.TimeScale = 0f;
        host.RunFrames(10);

        Assert.InRange(fallen, 0.1f, 0.3f); // about ½ g t² for t = 0.2 s
        // Exact equality is meant: at a time scale of 0 ten more frames must not move the particle
        // at all.
        Assert.Equal(-fallen, system.Particles[0].position.Y);
    }

    private static ParticleSystem MakeSystem(float rate, float lifetime, Transform? parent = null)
    {
        var go = new GameObject("particles", parent);
        var system = go.AddComponent<ParticleSystem>();
        system.RateOverTime = rate;
        system.StartLifetime = lifetime;
        system.RandomSeed = 3;
        system.Shape = ParticleShape.Sphere;
        // A radius of zero puts new particles exactly at the emitter, so positions do not depend
        // on the random shape.
        system.ShapeRadius = 0f;
        go.Transform.Position = Vector3.Zero;
        return system;
    }
}
