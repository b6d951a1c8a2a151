/*
 * Checks when the player profile reaches the device record and the serializer, and what a reset
 * leaves behind. Each test puts the static Profile into a known state, triggers one event or call,
 * then reads back the local copy, the JSON the fake serializer collected, or the log. The start-up
 * sequence is run only where the host's pause, resume and quit are under test; the other tests
 * call Profile directly, setting a serializer first when they need one.
 */
using Engine;

namespace Infrastructure.Tests;

public sealed class ProfileSavingTests : ServicesTestBase
{
    [Theory]
    [InlineData("pause", true)]
    [InlineData("resume", false)]
    [InlineData("quit", true)]
    public void TheProfileIsWrittenWhenTheGamePausesAndQuitsNotWhenItResumes(string happening, bool written)
    {
        StartServices(null);
        RunUntilCompleted();
        if (happening == "resume")
        {
            // Pausing writes the record, so it is deleted again here. A file found after the
            // resume could then only have been written by the resume itself.
            Host.Pause();
            File.Delete(RecordPath);
        }

        // Start-up alone must leave no record, otherwise the check after the switch would prove
        // nothing.
        Assert.False(File.Exists(RecordPath));
        Profile.Level = 9;

        switch (happening)
        {
            case "pause":
                Host.Pause();
                break;
            case "resume":
                Host.Resume();
                break;
            default:
                Host.Quit();
                break;
        }

        Assert.Equal(written, File.Exists(RecordPath));
        if (written)
        {
            // Level 9 is the value set above, and session 1 is the one counted by this start.
            Assert.Equal((9, 1), (ReadLocalCopy()!.level.Value, ReadLocalCopy()!.sessions.Value));
        }
    }

    [Fact]
    public void SavingAlsoHandsTheJsonToTheCloudWithoutWaitingForIt()
    {
        var serializer = new FakeSerializer();
        Profile.SetSerializer(serializer);
        Profile.LoadFromSerializer(null);
        Profile.Level = 4;

        Profile.Save();

        Assert.Equal([ProfileJson.Write(Profile.data, typeof(Profile.Database))], serializer.Saved);
        // The info log is compared whole and in order, so an additional info line from Profile
        // breaks this test as well.
        Assert.Equal(
            ["[Profile] Initialized with serializer: FakeSerializer", "[Profile] Loading profile from serializer...", "[Profile] Loaded profile from serializer", "[Profile] Saving player profile...", "[Profile] Saved player profile in serializer:True", "[Profile] Saved player profile"],
            Log.Texts(LogLevel.Info));
        Assert.Equal(4, ReadLocalCopy()!.level.Value);
    }

    [Fact]
    public void ResetWipesTheDeviceAndSavesAFreshProfileEverywhere()
    {
        var serializer = new FakeSerializer();
        Profile.SetSerializer(serializer);
        Profile.Level = 30;
        Profile.EarnGems(50, "win", "level");
        Settings.SetInt("AudioManager.MusicVolume", 3);
        File.WriteAllText(Path.Combine(DataPath, "cached-video.mp4"), "x");

        Profile.Reset();

        Assert.True(Application.IsQuitRequested);
        Assert.False(Settings.HasKey("AudioManager.MusicVolume"));
        Assert.False(File.Exists(Path.Combine(DataPath, "cached-video.mp4")));
        Assert.Equal((1, 0), (Profile.Level, Profile.Gems));
        Assert.Equal((1, 0), (ReadLocalCopy()!.level.Value, ReadLocalCopy()!.gems.Value));
        // Only the last save is compared, because the fresh profile has to be what the serializer
        // ends up holding, whatever was saved before it.
        Assert.Equal(ProfileJson.Write(Profile.data, typeof(Profile.Database)), serializer.Saved.Last());
    }

    [Fact]
    public void ResetKeepsTheGamesRecordType()
    {
        Profile.SetDataType<GameRecord>();
        // Moves the value away from 1, so that reading 1 after the reset shows a fresh record of
        // the same type.
        Profile.GetData<GameRecord>()!.speedLevel = 6;

        Profile.Reset();

        Assert.Equal(1, Profile.GetData<GameRecord>()!.speedLevel.Value);
    }

    [Fact]
    public void ManualSignInWithoutASerializerAnswersFalse()
    {
        var answers = new List<bool>();

        Profile.SignInToSerializer(answers.Add);
        Profile.LoadFromSerializer(answers.Add);

        // Both calls answer through their callback even with no serializer set, so a caller
        // waiting for an answer is not left hanging.
        Assert.Equal([false, false], answers);
    }

    [Fact]
    public void ManualSignInGoesToTheSerializerAndIsReportedOnce()
    {
        Analytics.Initialize(Backend);
        var serializer = new FakeSerializer();
        Profile.SetSerializer(serializer);
        var answers = new List<bool>();

        Profile.SignInToSerializer(answers.Add);
        // A null callback is accepted. The serializer is asked a second time, yet the analytics
        // event below appears once for both calls.
        Profile.SignInToSerializer(null);

        Assert.Equal([true], answers);
        Assert.Equal(2, serializer.SignIns);
        Assert.Equal(["LogEvent app_manual_signin time=0"], Backend.Calls);
    }
}
