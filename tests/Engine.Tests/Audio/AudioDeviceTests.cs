/*
 * Runs an engine host on a fake backend and checks that input, fonts and audio device come from
 * it, and that playing, volume changes and the end of a clip reach the device as calls. The
 * recording device turns those calls into text lines, which the test compares as strings. Frames
 * are stepped by hand at a fixed time, so the frame counts are exact.
 */
using Engine.Audio;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Audio;

public sealed class AudioDeviceTests
{
    [Fact]
    public void TheBackendsDevicesServeTheFirstSceneAndTheDeviceHearsEveryChange()
    {
        var backend = new FakeBackend();
        AudioSource? music = null;
        using var host = new EngineHost(new HostOptions
        {
            FixedFrameTime = TestHost.Step,
            Backend = backend,
            Startup = new StartupPlan
            {
                FirstScene = () =>
                {
                    music = new GameObject("music").AddComponent<AudioSource>();
                    // 1000 mono samples at 1000 Hz make a clip of exactly one second.
                    music.clip = AudioClip.Create("loop", new float[1000], 1, 1000);
                    music.Play();
                },
            },
        });
        host.RunFrames(1);

        Assert.Same(backend.InputSource, Input.Source);
        Assert.Same(backend.FontMetrics, Fonts.Metrics);
        Assert.Equal(["play loop 1.00"], backend.Audio.Calls);

        // Source volume 0.5 times listener volume 0.5 gives the 0.25 that the device is told on
        // the next frame.
        music!.volume = 0.5f;
        AudioListener.Volume = 0.5f;
        host.RunFrames(1);
        Assert.Contains("volume 1 0.25", backend.Audio.Calls);

        // The one-second clip ends during the 60th frame; the engine stops its voice.
        host.RunFrames(60);
        Assert.False(music.IsPlaying);
        Assert.Equal("stop 1", backend.Audio.Calls[^1]);
        // One update for each frame run: 1 + 1 + 60 = 62.
        Assert.Equal(62, backend.Audio.Updates);
    }

    private sealed class FakeBackend : IFrameBackend
    {
        public RecordingDevice Audio { get; } = new();

        public IInputSource InputSource { get; } = new VirtualInput();

        public IFontMetrics FontMetrics { get; } = new FixedFontMetrics();

        /// <summary>
        /// Implemented explicitly so that the public Audio property can expose the recorder's own
        /// Calls and Updates to the test.
        /// </summary>
        IAudioDevice IFrameBackend.AudioDevice => Audio;

        public bool CloseRequested => false;

        public bool HasFocus => true;

        public bool IsMinimized => false;

        public void BeginFrame()
        {
        }

        public void Render()
        {
        }

        public void EndFrame()
        {
        }

        public void Dispose()
        {
        }
    }

    private sealed class RecordingDevice : IAudioDevice
    {
        /// <summary>
        /// Voice numbers start at 1, which is the voice named in the expected lines.
        /// </summary>
        private int next = 1;

        public List<string> Calls { get; } = [];

        public int Updates { get; private set; }

        public int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime)
        {
            // Invariant formatting keeps the decimal point a dot in every culture, as the expected
            // strings need.
            Calls.Add(FormattableString.Invariant($"play {clip.Name} {volume:0.00}"));
            return next++;
        }

        public void Stop(int voice) => Calls.Add($"stop {voice}");

        public void SetPaused(int voice, bool paused) => Calls.Add($"pause {voice} {paused}");

        public void SetVolume(int voice, float volume) => Calls.Add(FormattableString.Invariant($"volume {voice} {volume:0.##}"));

        public void SetPitch(int voice, float pitch) => Calls.Add(FormattableString.Invariant($"pitch {voice} {pitch:0.##}"));

        public void Update() => Updates++;
    }
}
