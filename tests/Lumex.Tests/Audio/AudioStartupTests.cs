/*
 * Checks that a single frame of a host with framework steps leaves an audio manager object in the
 * scene, and that the sound volume stored before the host existed has reached the engine's
 * listener.
 */
using Engine;
using Lumex.Tests.Support;

namespace Lumex.Tests.Audio;

public sealed class AudioStartupTests : IDisposable
{
    private readonly FixtureContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void Start_up_creates_the_manager_after_the_first_scene_with_the_stored_sound_volume()
    {
        Engine.Settings.SetFloat(AudioManager.SoundVolumeKey, 0.6f);
        using var host = TestHost.Create(withFrameworkSteps: true);

        host.RunFrames(1);

        Assert.NotNull(GameObject.Find(AudioManager.ObjectName)?.GetComponent<AudioManager.Mono>());
        Assert.Equal(0.6f, Engine.Audio.AudioListener.Volume);
    }
}
