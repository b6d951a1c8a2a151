/*
 * Checks when the profile may be written to the cloud. Each test prepares a local copy, gives
 * `FakeSerializer` a cloud text and a delay, starts the services, and then pauses or quits to
 * force a save. `serializer.Saved` shows what reached the cloud, and `ReadLocalCopy` what was
 * stored on the device.
 */
using Engine;

namespace Infrastructure.Tests;

/// <summary>The cloud copy is only ever replaced by a record that was weighed against it.</summary>
public sealed class CloudReconcileTests : ServicesTestBase
{
    private static readonly string CloudProgress = ProfileJson.Write(new Profile.Database { sessions = 30, level = 44, gems = 700 }, typeof(Profile.Database));

    [Theory]
    [InlineData("damaged", null)]
    [InlineData("intact", null)]
    [InlineData("none", null)]
    [InlineData("damaged", "{\"sessions\": ")]
    public void AQuitBeforeTheCloudCopyWasReadLeavesItAsItIs(string local, string? unreadableCloud)
    {
        PrepareLocalCopy(local);
        // A null delay means the cloud never answers; 0 means it answers at once, here with
        // cut-off JSON. With the local copy damaged too, that unreadable text must not be
        // overwritten.
        var serializer = new FakeSerializer { CloudText = unreadableCloud ?? CloudProgress, LoadAfterFrames = unreadableCloud == null ? null : 0 };
        StartServices(null, serializer);
        RunUntilCompleted();
        Profile.Level = 3;

        Host.Pause();
        Host.Quit();

        Assert.Empty(serializer.Saved);
        // Holding back the cloud save must not hold back the local one.
        Assert.Equal(3, ReadLocalCopy()!.level.Value);
        Assert.Single(Log.Texts(LogLevel.Warning), t => t.StartsWith("[Profile] The cloud copy has not been read in this run", StringComparison.Ordinal));
    }

    [Fact]
    public void ACloudCopyThatAnswersLateIsWeighedFirstAndThenKeptUpToDate()
    {
        PrepareLocalCopy("damaged");
        // Far longer than loading takes, so the run completes on a fresh profile and pauses before
        // the answer comes.
        var serializer = new FakeSerializer { CloudText = CloudProgress, LoadAfterFrames = 1_200 };
        StartServices(null, serializer);
        RunUntilCompleted();
        Host.Pause();
        Assert.Empty(serializer.Saved);

        // The fresh profile has 1 session, so 30 shows that the cloud record was taken.
        RunUntil(() => Profile.Sessions == 30);
        Host.Quit();

        var saved = ProfileJson.Read(Assert.Single(serializer.Saved), typeof(Profile.Database))!;
        Assert.Equal((30, 44, 700), (saved.sessions.Value, saved.level.Value, saved.gems.Value));
    }

    [Theory]
    [InlineData("intact", "")]
    [InlineData("intact", "older")]
    [InlineData("intact", "{\"sessions\": ")]
    [InlineData("none", "")]
    [InlineData("damaged", "")]
    [InlineData("damaged", "newer")]
    public void OnceTheCloudCopyWasReadEverySaveReachesIt(string local, string cloud)
    {
        PrepareLocalCopy(local);
        // "older" has 2 sessions against the intact copy's 8. Other texts pass through as they
        // are, the empty one meaning there is no cloud copy.
        var text = cloud switch
        {
            "older" => ProfileJson.Write(new Profile.Database { sessions = 2, level = 5 }, typeof(Profile.Database)),
            "newer" => CloudProgress,
            _ => cloud,
        };
        var serializer = new FakeSerializer { CloudText = text };
        StartServices(null, serializer);
        RunUntilCompleted();

        Host.Quit();

        var saved = ProfileJson.Read(Assert.Single(serializer.Saved), typeof(Profile.Database))!;
        Assert.Equal(Profile.Level, saved.level.Value);
        // The newer cloud gives level 44, an intact local copy 12, and with neither the fresh
        // profile starts at 1.
        Assert.Equal(cloud == "newer" ? 44 : local == "intact" ? 12 : 1, saved.level.Value);
    }

    private void PrepareLocalCopy(string local)
    {
        // "none" matches no case, so no record is stored.
        switch (local)
        {
            case "damaged":
                StoreLocalCopy(new Profile.Database { sessions = 30, level = 44 });
                File.WriteAllBytes(RecordPath, [0xC3, 0x28, 0xFF]);
                break;
            case "intact":
                StoreLocalCopy(new Profile.Database { sessions = 8, level = 12 });
                break;
        }
    }
}
