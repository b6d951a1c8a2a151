using Engine;
using Engine.Audio;
using Lumex.Tests.Support;

namespace Lumex.Tests.Audio;

/// <summary>
/// A headless run on the resource fixtures (tracks Beta_1, Gamma_2, Alpha_3 by id) with the
/// audio manager started, as its start-up hook would, and sources that play silently.
/// </summary>
internal sealed class AudioScope : IDisposable
{
    private readonly FixtureContent content = new();
    private EngineHost host;

    public AudioScope(int seed = 1)
    {
        host = Launch(seed);
    }

    public TestEnvironment Env => content.Env;

    /// <summary>The current track's source.</summary>
    public AudioSource Current => AudioManager.currentSource.source ?? throw new InvalidOperationException("No track is playing.");

    /// <summary>Every music source on the manager's object, the effects source left out.</summary>
    public List<AudioSource> Music =>
        [.. AudioManager.mono!.GameObject.GetComponents<AudioSource>().Where(s => s != AudioManager.soundSource && !s.IsDestroyed)];

    public void Frames(int count) => host.RunFrames(count);

    /// <summary>Quits and launches again on the same data, with another seed for the random picks.</summary>
    public void Restart(int seed)
    {
        host.Quit();
        host.Dispose();
        content.Restart();
        host = Launch(seed);
    }

    public void Dispose()
    {
        host.Dispose();
        content.Dispose();
    }

    private static EngineHost Launch(int seed)
    {
        var launched = new EngineHost(new HostOptions { FixedFrameTime = TestHost.Step, RandomSeed = seed });
        AudioClipLoader.Register();
        AudioManager.OnInitialize();
        return launched;
    }
}
