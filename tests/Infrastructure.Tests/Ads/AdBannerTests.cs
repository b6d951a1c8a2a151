/*
 * Checks that Ad.Banner passes the wished state on to the ad provider, with debug mode forcing the
 * banner off.
 */
namespace Infrastructure.Tests.Advertising;

public sealed class AdBannerTests : AdTestBase
{
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    public void The_banner_follows_the_wish_unless_debug_mode_is_on(bool debugMode, bool wish, bool shown)
    {
        // The debug switch is written to the settings before Ad.Initialize, so it is already on
        // when the wish arrives.
        Engine.Settings.SetInt("FoundationConfigs.DebugMode", debugMode ? 1 : 0);
        Ad.Initialize(Network);

        Ad.Banner = wish;

        Assert.Equal(shown, Network.Banner);
    }

    [Fact]
    public void Switching_debug_mode_on_while_the_game_runs_hides_the_banner()
    {
        Ad.Initialize(Network);
        Ad.Banner = true;

        Config.DebugMode = true;

        // Changing the debug mode alone triggers the second call; the banner wish is not set
        // again.
        Assert.Equal(["Banner True", "Banner False"], Network.Calls);
    }

    [Fact]
    public void Without_a_provider_the_banner_switch_does_nothing()
    {
        Ad.Banner = true;
        Config.DebugMode = true;
        Ad.Initialize(Network);

        // Null means the provider was told nothing at all, not even to hide a banner, when it was
        // set up afterwards.
        Assert.Null(Network.Banner);
        Assert.Empty(Log.Texts(Engine.LogLevel.Exception));
    }
}
