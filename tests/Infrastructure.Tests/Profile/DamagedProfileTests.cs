/*
 * Checks what a run does with a stored profile it can't use. Tests write a record to `RecordPath`,
 * start the services without a cloud copy and run until loading completes. A damaged file is set
 * aside under a new name and a fresh profile takes over, while an empty file counts as no profile.
 */
using System.Text;
using Engine;
using Lumex;

namespace Infrastructure.Tests;

public sealed class DamagedProfileTests : ServicesTestBase
{
    [Theory]
    [InlineData("scrambled bytes")]
    [InlineData("{\"sessions\": {\"k\": 5,")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"sessions\": \"many\"}")]
    public void AnUnreadableStoredProfileIsKeptAsideAndTheRunStartsFresh(string damage)
    {
        StoreLocalCopy(new Profile.Database { sessions = 40, gems = 900 });
        // The JSON cases go through `Core.Encrypt`, so they decode properly and fail only when
        // parsed: cut off, an array, or text in place of a counter.
        var bytes = damage == "scrambled bytes"
            ? [0xC3, 0x28, 0xFF, 0xFE, 0x00, 0x81]
            : Core.Encrypt(Encoding.UTF8.GetBytes(damage));
        File.WriteAllBytes(RecordPath, bytes);
        StartServices(null);

        RunUntilCompleted();

        Assert.Equal((1, 0), (Profile.Sessions, Profile.Gems));
        var aside = Assert.Single(Directory.GetFiles(DataPath, "*" + PlayerPrefsEx.DamagedSuffix + "*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        // The record is moved, not copied, so its place is free for the next save.
        Assert.False(File.Exists(RecordPath));
        Assert.Contains(Log.Texts(LogLevel.Error), t => t.StartsWith("Can't decode the record Profile.Data", StringComparison.Ordinal));
        Assert.Contains("[Profile] The stored player profile can't be read; this run starts from a fresh profile", Log.Texts(LogLevel.Error));
    }

    [Fact]
    public void TheFreshProfileSavedLaterLeavesTheDamagedCopyAlone()
    {
        File.WriteAllBytes(RecordPath, [0xC3, 0x28]);
        StartServices(null);
        RunUntilCompleted();

        // Pausing saves the profile, which writes a new file at the record's path.
        Host.Pause();

        Assert.Equal(1, ReadLocalCopy()!.sessions.Value);
        Assert.Single(Directory.GetFiles(DataPath, "*" + PlayerPrefsEx.DamagedSuffix + "*"));
    }

    [Fact]
    public void AnEmptyRecordFileIsNoStoredProfileAndNoError()
    {
        File.WriteAllBytes(RecordPath, []);
        StartServices(null);

        RunUntilCompleted();

        Assert.Equal(1, Profile.Sessions);
        Assert.Empty(Log.Texts(LogLevel.Error));
    }

    [Fact]
    public void AnEditedCounterReadsAsZero()
    {
        var record = new Profile.Database { sessions = 5, gems = 300 };
        // Changes one of the counter's stored parts, so it no longer agrees with the others.
        record.gems.c = 99_999;
        StoreLocalCopy(record);
        StartServices(null);

        RunUntilCompleted();

        // Only the edited counter is lost; sessions go from 5 to 6 for this launch.
        Assert.Equal((6, 0), (Profile.Sessions, Profile.Gems));
    }
}
