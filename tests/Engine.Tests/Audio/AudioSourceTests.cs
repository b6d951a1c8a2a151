/*
 * Drives an audio source on a host without an audio device and checks that position, looping,
 * pausing, fading and effective volume still work. Each test case gets its own host and source and
 * steps frames of a 60th of a second. The host field stands before the source field so that the
 * host exists when the source's object is created.
 */
using System.Collections;
using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly EngineHost host = TestHost.Create();
    private readonly AudioSource source = new GameObject("music").AddComponent<AudioSource>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// One sample per millisecond, so Clip(1.5f) holds 1500 samples.
    /// </summary>
    private static AudioClip Clip(float seconds) =>
        AudioClip.Create("tone", new float[(int)(seconds * 1000)], channels: 1, frequency: 1000);

    [Fact]
    public void ASilentSourceFadesToItsTargetAndItsTimeRunsOnRealTime()
    {
        Assert.False(AudioSystem.HasDevice);
        source.clip = Clip(10f);
        source.loop = true;
        source.Play();
        Time.TimeScale = 0.25f;
        source.StartTask(FadeTo(source, 0.2f, 1f));

        host.RunFrames(30);
        // Halfway through the one-second fade: 1 + (0.2 - 1) * 0.5 = 0.6, with room for a frame
        // either way.
        Assert.InRange(source.volume, 0.55f, 0.65f);
        host.RunFrames(40);

        Assert.Equal(0.2f, source.volume);
        Assert.True(source.IsPlaying);

        // The position followed real time although the game ran at quarter speed.
        Assert.Equal(70 / 60f, source.Time, 3);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 0.5f)]
    public void AClipStopsAtItsEndUnlessItLoops(bool loop, bool playingAfter, float timeAfter)
    {
        source.clip = Clip(1.5f);
        source.loop = loop;
        source.pitch = 1f;
        source.Play();
        // 120 frames are 2 seconds: the looping clip has wrapped to 0.5, the other has stopped and
        // reads 0.
        host.RunFrames(120);

        Assert.Equal(playingAfter, source.IsPlaying);
        Assert.Equal(timeAfter, source.Time, 3);
    }

    [Fact]
    public void PauseHoldsThePositionAndMuteAndTheListenerScaleTheVolume()
    {
        source.clip = Clip(5f);
        source.Play();
        host.RunFrames(30);
        source.Pause();
        host.RunFrames(30);
        Assert.True(source.IsPaused);
        Assert.Equal(0.5f, source.Time, 3);
        source.UnPause();
        host.RunFrames(30);
        Assert.Equal(1f, source.Time, 3);

        source.volume = 0.8f;
        AudioListener.Volume = 0.5f;
        Assert.Equal(0.4f, source.EffectiveVolume, 5);
        source.ignoreListenerVolume = true;
        Assert.Equal(0.8f, source.EffectiveVolume, 5);
        source.mute = true;
        Assert.Equal(0f, source.EffectiveVolume);

        source.PlayOneShot(Clip(0.5f));
        Assert.Equal(1, source.OneShotCount);
        // 31 frames outlast the half-second one-shot by one frame.
        host.RunFrames(31);
        Assert.Equal(0, source.OneShotCount);
    }

    private static IEnumerator FadeTo(AudioSource source, float target, float seconds)
    {
        var from = source.volume;
        // Unscaled time keeps the quarter time scale from stretching the fade to four seconds.
        for (var t = 0f; t < seconds; t += Time.UnscaledDeltaTime)
        {
            source.volume = float.Lerp(from, target, t / seconds);
            yield return null;
        }

        // In the loop t stays below seconds, so this assignment is what reaches the target
        // exactly.
        source.volume = target;
    }
}
