/*
 * Checks the music side of AudioManager: track choice, fades, volumes and what is remembered
 * between runs. AudioScope supplies a headless host with three silent fixture tracks and starts
 * the manager, and the tests advance it frame by frame at 60 frames a second. A track's target
 * volume is the music volume times the music volume factor, times the volume given for that track.
 * The manager is static, so each test gets a new scope and disposes of it afterwards.
 */
using Engine;
using Engine.Audio;

namespace Lumex.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// The position is the track number. The names are deliberately not in alphabetical order, so
    /// sorting by name instead of by id would be noticed.
    /// </summary>
    private static readonly string[] TracksById = ["Beta_1", "Gamma_2", "Alpha_3"];

    private readonly AudioScope audio = new();

    public void Dispose() => audio.Dispose();

    [Fact]
    public void Manager_lives_on_one_object_that_survives_scene_changes()
    {
        // The scope has already run this hook once, so the single object found below also shows
        // that a second call adds no other.
        AudioManager.OnInitialize();

        var managers = GameObject.Roots.Where(r => r.Name == AudioManager.ObjectName).ToList();
        Assert.Single(managers);
        Assert.True(managers[0].IsPersistent);
    }

    [Fact]
    public void New_installation_plays_music_at_half_the_track_s_volume_after_its_fade_in()
    {
        Assert.Equal((1f, 0.5f, 1f, -1), (AudioManager.MusicVolume, AudioManager.MusicVolumeFactor, AudioManager.SoundVolume, AudioManager.LastRandomIndex));

        AudioManager.PlayMusic(0);
        // A fade covers the full volume in one second, so reaching 0.5 takes 30 frames and 40
        // leave a margin.
        audio.Frames(40);

        var track = audio.Current;
        Assert.Equal(0.5f, track.volume);
        Assert.Equal("Beta_1", track.clip?.Name);
        Assert.True(track.IsPlaying && track.loop && track.ignoreListenerVolume);
    }

    /// <summary>
    /// With three tracks, number 3 wraps round to 0 and number 5 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, "Beta_1")]
    [InlineData(1, "Gamma_2")]
    [InlineData(2, "Alpha_3")]
    [InlineData(3, "Beta_1")]
    [InlineData(5, "Alpha_3")]
    public void Track_number_counts_the_folder_s_own_files_by_id_and_wraps(int index, string track)
    {
        AudioManager.PlayMusic(index);

        Assert.Equal(track, audio.Current.clip?.Name);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    [InlineData(0f)]
    public void Fade_in_runs_on_unscaled_time_one_second_for_the_full_volume(float timeScale)
    {
        AudioManager.MusicVolumeFactor = 1f;
        audio.Frames(1);
        Time.TimeScale = timeScale;

        AudioManager.PlayMusic(1);
        // 29 frames are just under half a second, so the volume should be near 0.48 whatever the
        // time scale, even when it is zero.
        audio.Frames(29);
        Assert.InRange(audio.Current.volume, 0.45f, 0.55f);

        audio.Frames(40);
        Assert.Equal(1f, audio.Current.volume);
    }

    [Fact]
    public void Replaced_track_fades_out_at_once_and_is_removed_after_its_fade_out_time_in_real_time()
    {
        audio.Frames(1);
        AudioManager.PlayMusic(0);
        audio.Frames(10);
        var first = audio.Current;
        var before = first.volume;
        // Game time stands still from here on, so both the fade-out and the later removal have to
        // run on real time.
        Time.TimeScale = 0f;

        // Equal fade times: a replaced track still fading in must not hold its volume against its fade-out.
        AudioManager.PlayMusic(1);
        audio.Frames(1);
        Assert.True(first.volume < before, "the replaced track did not start fading out");

        audio.Frames(30);
        // The old track is already silent after about half a second, but its source stays until
        // the full fade-out time is over, so two sources still exist.
        Assert.Equal((0f, 2), (first.volume, audio.Music.Count));

        audio.Frames(30);
        Assert.True(first.IsDestroyed);
        Assert.Equal([audio.Current], audio.Music);
        Assert.Equal("Gamma_2", audio.Current.clip?.Name);
    }

    [Fact]
    public void Volume_changes_reach_a_playing_track_at_once()
    {
        AudioManager.PlayMusic(0);
        audio.Frames(40);

        AudioManager.MusicVolume = 0.5f;
        // The volume is 0.5 times the factor 0.5, giving 0.25. Raising the factor to 1 below gives
        // 0.5, and neither change needs a frame to pass.
        Assert.Equal(0.25f, audio.Current.volume);

        AudioManager.MusicVolumeFactor = 1f;
        Assert.Equal(0.5f, audio.Current.volume);
    }

    [Fact]
    public void Silencing_music_during_a_fade_in_is_at_once_and_stays_silent()
    {
        audio.Frames(1);
        AudioManager.PlayMusic(0);
        audio.Frames(5);

        AudioManager.MusicVolume = 0f;
        Assert.Equal(0f, audio.Current.volume);

        // Runs well past the end of the fade, which must not bring the volume back up.
        audio.Frames(60);
        Assert.Equal(0f, audio.Current.volume);
    }

    [Fact]
    public void Volumes_are_stored_and_come_back_after_a_restart()
    {
        AudioManager.MusicVolume = 0.3f;
        AudioManager.MusicVolumeFactor = 0.8f;
        AudioManager.SoundVolume = 0.4f;
        Assert.Equal(0.4f, AudioListener.Volume);

        audio.Restart(seed: 2);

        Assert.Equal((0.3f, 0.8f, 0.4f), (AudioManager.MusicVolume, AudioManager.MusicVolumeFactor, AudioManager.SoundVolume));
        // The stored sound volume has to reach the listener during start-up, without anyone
        // setting it again.
        Assert.Equal(0.4f, AudioListener.Volume);
        AudioManager.PlayMusic(0);
        audio.Frames(60);
        // The target is 0.24, compared to five decimals because the product is not exact in
        // floating point.
        Assert.Equal(0.3f * 0.8f, audio.Current.volume, 5);
    }

    [Fact]
    public void Random_track_never_repeats_the_last_one_within_a_run_or_across_restarts()
    {
        var chosen = new List<int>();
        // Twelve runs of three picks, each run with its own seed, so the rule is tried with many
        // random sequences and over eleven restarts with a previous pick.
        for (var run = 1; run <= 12; run++)
        {
            audio.Restart(seed: run);
            // The last pick is read back from storage; -1 means that nothing has been picked yet.
            Assert.Equal(chosen.Count > 0 ? chosen[^1] : -1, AudioManager.LastRandomIndex);
            for (var pick = 0; pick < 3; pick++)
            {
                var last = AudioManager.LastRandomIndex;
                AudioManager.PlayRandom(0, 10);

                var now = AudioManager.LastRandomIndex;
                // The range asked for goes up to 10, but the picks stay within the three tracks
                // that exist.
                Assert.InRange(now, 0, 2);
                Assert.NotEqual(last, now);
                Assert.Equal(TracksById[now], audio.Current.clip?.Name);
                chosen.Add(now);
            }
        }

        // Shows that all three tracks come up, so the picks do not just alternate between two.
        Assert.Equal([0, 1, 2], chosen.Distinct().Order());
    }

    /// <summary>
    /// Both ends are limited to the existing tracks: 2 to 10 becomes 2 to 2, 7 to 9 becomes 2 to 2,
    /// and -4 to 0 becomes 0 to 0. With one candidate left, the rule against repeats gives way.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 2)]
    [InlineData(7, 9, 2)]
    [InlineData(-4, 0, 0)]
    public void Random_track_from_a_range_of_one_plays_that_track_every_time(int fromIndex, int toIndex, int track)
    {
        // Makes the sole candidate the last one played, so that even the first pick is a repeat.
        AudioManager.LastRandomIndex = track;

        AudioManager.PlayRandom(fromIndex, toIndex);
        AudioManager.PlayRandom(fromIndex, toIndex);

        Assert.Equal(track, AudioManager.LastRandomIndex);
        Assert.Equal(TracksById[track], audio.Current.clip?.Name);
    }

    [Fact]
    public void Random_track_uses_the_default_volume_of_a_fifth()
    {
        AudioManager.MusicVolumeFactor = 1f;

        AudioManager.PlayRandom(0, 2);
        audio.Frames(30);

        // Factor 1 times the default 0.2 gives 0.2, which the fade reaches after 12 of the 30
        // frames.
        Assert.Equal(0.2f, audio.Current.volume);
    }

    [Fact]
    public void Without_a_loadable_track_nothing_plays_and_the_current_track_goes_on()
    {
        AudioManager.PlayMusic(0);
        var playing = audio.Current;
        // Lists one track whose file does not exist, and the index below leaves it out too, so the
        // lookup finds an entry but the load fails.
        audio.Env.WriteAsset("ResourceFiles", """
            { "files": [ { "path": "Musics/Gone_0", "dire": "Musics/", "name": "Gone_0", "ids": [0] } ] }
            """);
        File.WriteAllLines(Path.Combine(audio.Env.ContentPath, ".index"), ["Configs/ResourceFiles.json"]);
        Resources.Root = audio.Env.ContentPath;
        // Drops the listing read earlier, otherwise the three fixture tracks would still be found.
        ResourceFiles.Forget();
        using var log = new LogCapture();

        AudioManager.PlayMusic(0);
        AudioManager.PlayMusic(-1);
        AudioManager.PlayRandom(0, 3);

        // A failed load must not stop or replace the current track, nor leave an additional source
        // on the manager.
        Assert.Same(playing, audio.Current);
        Assert.Equal([playing], audio.Music);
    }
}
