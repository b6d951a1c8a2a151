namespace Zan.Tests.Flow;

/// <summary>
/// The autoplay's forecast of the hero's trigger width: a trigger swollen by combo mode is still
/// wide for a while after it, so the bot keeps further from pits than the tray alone would need.
/// </summary>
public sealed class TriggerReachTests
{
    // Half-widths: the tray 0.65, the whole road 6.5; the trigger eases at 3 a second.
    [Theory]
    [InlineData(6.5f, 0f, 0f, 6.5f)] // combo just ended: still the whole road
    [InlineData(6.5f, 0f, 0.5f, 1.95f)] // half a second later: three times the tray
    [InlineData(6.5f, 0f, 2f, 0.66f)] // two seconds later: about the tray again
    [InlineData(6.5f, 2f, 1f, 6.5f)] // combo mode goes on: still the whole road
    [InlineData(3f, 1f, 0.25f, 4.85f)] // swelling: toward the whole road while combo mode lasts
    [InlineData(6.5f, 1f, 1.5f, 1.95f)] // combo mode ends on the way, then it shrinks
    [InlineData(0.65f, 0f, 3f, 0.65f)] // a settled trigger stays the tray's width
    public void The_trigger_is_forecast_to_ease_toward_the_width_of_its_mode(float now, float comboLeft, float seconds, float expected)
    {
        var reach = new TriggerReach(now, Usual: 0.65f, Full: 6.5f, Rate: 3f, comboLeft);

        Assert.Equal(expected, reach.After(seconds, least: 0.65f), 0.02f);
    }

    [Fact]
    public void A_forecast_is_never_narrower_than_the_tray()
    {
        var reach = new TriggerReach(Now: 0.3f, Usual: 0.3f, Full: 6.5f, Rate: 3f, ComboLeft: 0f);

        Assert.Equal(0.65f, reach.After(1f, least: 0.65f));
    }
}
