/*
 * Flies earned gems from a source rectangle into a UiGemsPresenter and checks what the counter
 * shows on the way. The tests build a scene with Counter(), earn gems in the profile, in some
 * cases hold that amount back from the display, and then start the flight with the static
 * UiGemsPresenter.Add. Time passes only through Host.RunFrames, so the frame counts decide whether
 * a check sees the launch, the middle or the end of a flight. The order matters: the balance is
 * raised before Add, since the counter ends on the profile's value.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;
using Lumex;

namespace Zan.Tests.Home;

/// <summary>How a counter with a particle renderer counts a new amount up as the particles arrive.</summary>
public sealed class ResourceFlyInTests : HomeTestBase
{
    /// <summary>
    /// The number of particles follows the amount up to 20: 3 gems send 3 particles worth 1 each,
    /// while 50 gems send 20 worth 50 / 20 = 2.5 each.
    /// </summary>
    [Theory]
    [InlineData(50, 20, 2.5f)]
    [InlineData(3, 3, 1f)]
    [InlineData(20, 20, 1f)]
    public void Each_arrival_adds_its_share_and_the_last_one_shows_the_value(int amount, int particles, float share)
    {
        var (counter, source) = Counter();
        GameProfile.EarnGems(amount, "test", "earn");
        // Holds the earned amount back so that the number can climb from the old balance while the
        // profile already has the new one.
        UiGemsPresenter.HoldBack(amount);
        var shown = new List<float>();
        var finished = 0;
        counter.OnParticleDead += () => shown.Add(counter.currentValue);
        counter.OnFinished += () => finished++;

        UiGemsPresenter.Add(source.Transform, amount);
        Host.RunFrames(1);
        Assert.Equal(particles, counter.particleRenderer!.Count);
        Host.RunFrames(130);

        Assert.Equal(particles, shown.Count);
        Assert.Equal(share, counter.currentStepValue);
        // No intermediate number may overshoot the balance, even when a share is a fraction such
        // as 2.5.
        Assert.All(shown, v => Assert.True(v <= GameProfile.Gems));
        Assert.Equal(1, finished);
        Assert.Equal(GameProfile.Gems.ToString(CultureInfo.InvariantCulture), counter.text!.text);
    }

    /// <summary>
    /// Zero and negative amounts must launch nothing, so the renderer is still empty after the
    /// frame in which particles would have set out.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void Nothing_below_one_flies(int amount)
    {
        var (counter, source) = Counter();

        UiGemsPresenter.Add(source.Transform, amount);
        Host.RunFrames(1);

        Assert.Equal(0, counter.particleRenderer!.Count);
    }

    /// <summary>
    /// At a rate of 10 only one of five particles is out after the first frame. With burst set, or
    /// at a rate of 0.1, all five leave together, so a tiny rate cannot stretch the flight out.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, 1)]
    [InlineData(true, 10f, 5)]
    [InlineData(false, 0.1f, 5)]
    public void A_steady_rate_spaces_the_particles_and_a_burst_or_a_tiny_rate_sends_them_at_once(bool burst, float rate, int afterFirstFrame)
    {
        var (counter, source) = Counter();
        counter.burst = burst;
        counter.rateOverTime = rate;

        UiGemsPresenter.Add(source.Transform, 5);
        Host.RunFrames(1);
        Assert.Equal(afterFirstFrame, counter.particleRenderer!.Count);

        // Long enough for the spaced particles to have set out too, so every case ends with the
        // same five.
        Host.RunFrames(30);
        Assert.Equal(5, counter.particleRenderer.Count);
    }

    [Fact]
    public void The_particles_set_out_from_the_source_rectangle_and_land_on_the_counter()
    {
        var (counter, source) = Counter();
        GameProfile.EarnGems(1, "test", "earn");

        UiGemsPresenter.Add(source.Transform, 1);
        Host.RunFrames(1);
        var particle = counter.particleRenderer!.Particles[0];

        // The source sits 400 units left of and 600 below the counter, 100 units wide.
        Assert.InRange(particle.startPoint.X, -450f, -350f);
        // The start point is random within limits: the source's centre at -600 plus or minus half
        // its height of 100 gives -650 to -550.
        Assert.InRange(particle.startPoint.Y, -650f, -550f);
        // The renderer is a child of the counter with no offset, so the counter is the zero point
        // of the particles' own space.
        Assert.Equal(Vector3.Zero, particle.endPoint);
    }

    /// <summary>
    /// Finish is called five frames into the flight. The 150 frames after it outlast a whole
    /// flight, so a particle left over from the skipped animation would still raise an event and be
    /// counted.
    /// </summary>
    [Fact]
    public void Skipping_shows_the_value_at_once_and_raises_nothing()
    {
        var (counter, source) = Counter();
        GameProfile.EarnGems(30, "test", "earn");
        UiGemsPresenter.HoldBack(30);
        var raised = 0;
        counter.OnParticleDead += () => raised++;
        counter.OnFinished += () => raised++;
        UiGemsPresenter.Add(source.Transform, 30);
        Host.RunFrames(5);

        UiGemsPresenter.Finish();
        Host.RunFrames(150);

        Assert.Equal(0, raised);
        Assert.False(counter.IsAnimating);
        Assert.Equal("30", counter.text!.text);
    }

    /// <summary>
    /// Add must pass over an inactive counter. The 7 appears as soon as the object is enabled, with
    /// no frame run in between, because enabling reads the balance again.
    /// </summary>
    [Fact]
    public void A_disabled_counter_is_not_animated_and_shows_the_value_again_when_enabled()
    {
        var (counter, source) = Counter();
        counter.GameObject.SetActive(false);
        GameProfile.EarnGems(7, "test", "earn");

        UiGemsPresenter.Add(source.Transform, 7);
        Host.RunFrames(1);
        Assert.Equal(0, counter.particleRenderer!.Count);

        counter.GameObject.SetActive(true);
        Assert.Equal("7", counter.text!.text);
    }

    /// <summary>
    /// Add serves both enabled counters, so four gems make 4 + 4 = 8 arrivals. One count runs
    /// across the two, and a tick sounds on arrivals 1, 4 and 7, which is every third one.
    /// </summary>
    [Fact]
    public void The_arrival_sound_plays_on_the_first_fourth_and_seventh_arrival_counted_across_the_counters()
    {
        var (first, source) = Counter();
        var (second, _) = Counter();
        var clip = AudioClip.Create("tick", new float[64], 1, 44100);
        first.particleSound = clip;
        second.particleSound = clip;
        // Adding this component is what provides AudioManager.soundSource, so it has to come
        // before the speaker is read.
        new GameObject("Audio").AddComponent<AudioManager.Mono>();
        var speaker = Assert.IsType<AudioSource>(AudioManager.soundSource);
        var played = new List<bool>();
        const float untouched = 5f;
        speaker.pitch = untouched;

        // A played tick sets the speaker's pitch near 1; the mark shows which arrivals played one.
        void Arrived()
        {
            // Reading the pitch here works because the tick is played before OnParticleDead is
            // raised; the other way round, each tick would be noted one arrival late.
            played.Add(speaker.pitch != untouched);
            speaker.pitch = untouched;
        }

        first.OnParticleDead += Arrived;
        second.OnParticleDead += Arrived;
        GameProfile.EarnGems(4, "test", "earn");
        UiGemsPresenter.HoldBack(4);

        UiGemsPresenter.Add(source.Transform, 4);
        Host.RunFrames(130);

        Assert.Equal(8, played.Count);
        Assert.Equal([true, false, false, true, false, false, true, false], played);
    }

    /// <summary>
    /// Builds a canvas of its own on each call, with the counter at its centre and a 100 by 100
    /// source 400 units to the left and 600 below. Calling it twice gives two enabled counters of
    /// the same class.
    /// </summary>
    private (UiGemsPresenter Counter, GameObject Source) Counter()
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var source = new GameObject("Source");
        source.Transform.SetParent(canvasObject.Transform);
        source.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(-400f, -600f), new Vector2(100f, 100f));

        var go = new GameObject("Counter");
        // Kept inactive until the text and the particle renderer are assigned, because the counter
        // writes its text as soon as it is enabled.
        go.SetActive(false);
        go.Transform.SetParent(canvasObject.Transform);
        go.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50f, 50f));
        var counter = go.AddComponent<UiGemsPresenter>();
        counter.text = go.AddComponent<Text>();
        var particles = new GameObject("Particles");
        particles.Transform.SetParent(go.Transform);
        counter.particleRenderer = particles.AddComponent<UiParticleRenderer>();
        counter.particleRenderer.destinationFactor = MinMaxCurve.Of(Curve.Linear(0f, 0f, 1f, 1f));
        go.SetActive(true);
        // One frame lets the new components start before a test uses them.
        Host.RunFrames(1);
        return (counter, source);
    }
}
