/*
 * Plays clips through the static AudioManager and reads the outcome back from its effects and
 * music sources. The constructor points Resources.Root at the content folder beside the test
 * binaries, so the clips named by the tests load from there, and the AudioScope is disposed after
 * each test.
 */
using Engine;
using Engine.Audio;

namespace Lumex.Tests.Audio;

public sealed class SoundEffectTests : IDisposable
{
    private readonly AudioScope audio = new();

    public SoundEffectTests()
    {
        // The game's own sounds, one per role the game plays.
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "content");
    }

    public void Dispose() => audio.Dispose();

    [Theory]
    [InlineData("buttonClick")]
    [InlineData("start")]
    [InlineData("win")]
    [InlineData("lose")]
    [InlineData("shoot")]
    [InlineData("combo")]
    [InlineData("deathZone")]
    [InlineData("obstacleCollect")]
    [InlineData("obstacleCollectCombo")]
    [InlineData("wrongObstacleCollect")]
    [InlineData("colorSwitcher")]
    [InlineData("upgrade")]
    [InlineData("highscore")]
    [InlineData("newItemUnlock")]
    [InlineData("bonus")]
    [InlineData("gem")]
    [InlineData("runStart")]
    [InlineData("unlockChest")]
    public void Every_role_s_sound_plays_once_on_the_effects_source_at_its_pitch(string role)
    {
        var clip = Resources.Load<AudioClip>("Sounds/" + role);
        Assert.NotNull(clip);

        AudioManager.PlaySound(clip, pitch: 1.25f);

        var source = AudioManager.soundSource!;
        Assert.Equal((1, 1.25f), (source.OneShotCount, source.pitch));
        // The effects source has to obey the listener's volume, because that is where the sound
        // volume setting takes effect.
        Assert.False(source.ignoreListenerVolume);
    }

    [Fact]
    public void Effects_follow_the_sound_volume_and_music_does_not()
    {
        AudioManager.PlaySound(Resources.Load<AudioClip>("Sounds/gem"));
        // Music comes from the fixture folder, so the root may move only after the gem clip has
        // been loaded.
        Resources.Root = Support.FixtureContent.Folder;
        AudioManager.PlayMusic(0, fadeInTime: 0f);

        AudioManager.SoundVolume = 0.25f;

        Assert.Equal(0.25f, AudioManager.soundSource!.EffectiveVolume);
        // Scaling the music by the listener as well would give 0.125, so 0.5 shows that it is left
        // out.
        Assert.Equal(0.5f, AudioManager.currentSource.source!.EffectiveVolume);
    }

    [Fact]
    public void A_missing_clip_plays_nothing()
    {
        AudioManager.PlaySound(null, pitch: 2f);

        // A pitch of 1, not the requested 2, shows that a null clip leaves the source's settings
        // alone too.
        Assert.Equal((0, 1f), (AudioManager.soundSource!.OneShotCount, AudioManager.soundSource.pitch));
    }
}
