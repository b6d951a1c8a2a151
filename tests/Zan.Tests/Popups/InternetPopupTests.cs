/*
 * Checks when the internet popup opens over the home screen and how its button behaves offline and
 * online. The popup asks for the connection through a delegate that reads the online field, so a
 * test can change the answer while the popup is open.
 */
using Lumex;
using Zan.Tests.Home;

namespace Zan.Tests.Popups;

/// <summary>The internet popup over the home screen on chosen levels while offline.</summary>
public sealed class InternetPopupTests : HomeTestBase
{
    private bool online;

    public InternetPopupTests()
    {
        // A rating of two or more keeps the rate-us popup from being offered, so it cannot take
        // the place of the popup under test.
        Rateus.Current = 5;
        Popup_Internet.isOnline = () => online;
        // Waited for here, so the remote settings are applied before a test sets its own interval.
        Popup_Internet.ApplyRemoteSettings().GetAwaiter().GetResult();
    }

    /// <summary>
    /// Level 4 is too early even at interval 1. With interval 3, level 10 leaves a remainder of 1
    /// and stays closed, while 12 divides evenly and opens. Interval 0 sets no restriction and must
    /// not end in a division by zero.
    /// </summary>
    [Theory]
    [InlineData(10, false, 1, true)]
    [InlineData(10, true, 1, false)]
    [InlineData(4, false, 1, false)]
    [InlineData(10, false, 3, false)]
    [InlineData(12, false, 3, true)]
    [InlineData(10, false, 0, true)]
    public void It_opens_over_the_home_screen_offline_from_its_level_on_multiples_of_its_interval(int level, bool isOnline, int interval, bool opens)
    {
        online = isOnline;
        Popup_Internet.LevelInterval = interval;
        GameProfile.Level = level;

        OpenHome();

        Assert.Equal(opens, GameManager.CurrentPopup is Popup_Internet);
    }

    [Fact]
    public void Its_button_shakes_it_while_offline_and_closes_it_once_online()
    {
        GameProfile.Level = 10;
        OpenHome();
        var popup = Assert.IsType<Popup_Internet>(GameManager.CurrentPopup);
        Assert.Equal(Popup_Internet.DefaultText, popup.description!.text);
        Host.RunFrames(40);
        Assert.Equal(System.Numerics.Vector2.Zero, popup.window!.anchoredPosition);

        popup.backButton!.onClick.Invoke();
        Assert.Equal(Popup_Internet.ShakeSeconds, popup.shakeTime);
        popup.Back();
        Host.RunFrames(2);
        Assert.Same(popup, GameManager.CurrentPopup);
        online = true;
        popup.backButton.onClick.Invoke();

        Assert.Empty(GameManager.Popups);
        Assert.Contains("netpop_close", string.Join(" ", Backend.Events));
    }
}
