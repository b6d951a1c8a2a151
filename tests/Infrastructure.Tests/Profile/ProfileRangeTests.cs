/*
 * Checks that profile numbers stay within their limits wherever they come from: the local copy,
 * the cloud copy, a setter or an earning. Values outside are held at the nearest end instead of
 * wrapping round, and analytics hears only of what really changed.
 */
using Lumex;

namespace Infrastructure.Tests;

public sealed class ProfileRangeTests : ServicesTestBase
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(int.MinValue, 1)]
    [InlineData(int.MaxValue, Profile.MaxLevel)]
    [InlineData(37, 37)]
    public void AStoredLevelOutsideItsRangeIsHeldAtTheNearestEnd(int stored, int level)
    {
        StoreLocalCopy(new Profile.Database { sessions = 3, level = stored, gems = -40, highScore = -1 });
        StartServices(null);

        RunUntilCompleted();

        // Negative gems and high score become 0, and the launch turns 3 sessions into 4.
        Assert.Equal((level, 0, 0, 4), (Profile.Level, Profile.Gems, Profile.HighScore, Profile.Sessions));
    }

    [Fact]
    public void ACloudCopyIsHeldInRangeBeforeItIsTaken()
    {
        var serializer = new FakeSerializer
        {
            CloudText = ProfileJson.Write(new Profile.Database { sessions = 9, level = -5, gems = int.MinValue }, typeof(Profile.Database)),
        };
        StartServices(null, serializer);

        RunUntilCompleted();

        // Nothing is stored locally, so the cloud record is taken: level -5 becomes 1, the lowest
        // gems value 0, and 9 sessions become 10.
        Assert.Equal((10, 1, 0), (Profile.Sessions, Profile.Level, Profile.Gems));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(Profile.MaxLevel + 1)]
    [InlineData(Profile.MaxLevel)]
    public void TheLevelStopsAtItsHighestInsteadOfWrapping(int set)
    {
        Profile.Level = set;
        // Adds to the level already held at its highest, so the sum is cut back to the same value.
        Profile.Level += 1;

        Assert.Equal(Profile.MaxLevel, Profile.Level);
    }

    [Fact]
    public void AFullBalanceStaysFullAndOnlyWhatWasAddedIsReported()
    {
        Analytics.Initialize(Backend);
        Profile.EarnGems(int.MaxValue - 3, "test", "setup");
        Backend.Calls.Clear();

        // Only 3 of the 10 fit below `int.MaxValue`, and the 5 that follow add nothing, so one
        // report of 3 is sent.
        Profile.EarnGems(10, "Win", "level");
        Profile.EarnGems("win-claim", 5);

        Assert.Equal(int.MaxValue, Profile.Gems);
        Assert.Equal(["EarnReource Win_level gems 3"], Backend.Calls);
    }

    [Fact]
    public void ANegativePriceIsRefused()
    {
        Analytics.Initialize(Backend);
        Profile.EarnGems(5, "test", "setup");
        Backend.Calls.Clear();

        // Subtracting -10 would raise the balance from 5 to 15.
        Assert.False(Profile.SpendGems(-10, "Upgrade", "Speed"));
        Assert.Equal(5, Profile.Gems);
        Assert.Empty(Backend.Calls);
    }

    [Fact]
    public void TheSessionCountStopsAtItsHighest()
    {
        StoreLocalCopy(new Profile.Database { sessions = int.MaxValue });
        StartServices(null);

        RunUntilCompleted();

        // Counting this launch with plain addition would wrap to `int.MinValue`.
        Assert.Equal(int.MaxValue, Profile.Sessions);
    }
}
