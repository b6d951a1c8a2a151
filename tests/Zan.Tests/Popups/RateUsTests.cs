/*
 * Checks when Rateus.CheckJoy offers the popup and what the player's answer leads to. Rateus.Level
 * holds the next level to ask at and Rateus.Current the stars given, both kept between calls. When
 * the popup is not offered the follow-up passed to CheckJoy runs at once; otherwise it waits until
 * the popup is done.
 */
using Lumex;
using Zan.Tests.Home;

namespace Zan.Tests.Popups;

/// <summary>When the rate-us popup is offered and what its stars and buttons do.</summary>
public sealed class RateUsTests : HomeTestBase
{
    public RateUsTests() => SocialAndSharing.openUrl = url =>
    {
        Opened.Add(url);
        return true;
    };

    /// <summary>
    /// The player's level has to reach the asking level: 2 is below 3, while 3 meets it and moves
    /// the next offer to 6. In the last row level 30 is past 24, but two stars were already given,
    /// so nothing is offered and 24 is not doubled.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0, false, 3)]
    [InlineData(3, 3, 0, true, 6)]
    [InlineData(5, 6, 1, false, 6)]
    [InlineData(6, 6, 1, true, 12)]
    [InlineData(30, 24, 2, false, 24)]
    public void The_popup_is_offered_from_its_level_on_which_then_doubles_until_two_stars_are_given(int level, int from, int rated, bool offered, int next)
    {
        GameProfile.Level = level;
        Rateus.Level = from;
        Rateus.Current = rated;
        var followed = 0;

        Rateus.CheckJoy(() => followed++);

        Assert.Equal(offered, GameManager.CurrentPopup is Popup_Rateus);
        Assert.Equal(next, Rateus.Level);
        Assert.Equal(offered ? 0 : 1, followed);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void Sending_a_rating_closes_runs_the_follow_up_and_opens_the_store_for_three_stars_or_more(int stars, bool toStore)
    {
        GameProfile.Level = 3;
        var followed = 0;
        Rateus.CheckJoy(() => followed++);
        var popup = Assert.IsType<Popup_Rateus>(GameManager.CurrentPopup);
        Host.RunFrames(2);
        Assert.False(popup.sendButton!.GameObject.ActiveSelf);

        // Buttons are indexed from zero, so three stars is button 2, and stars 0 to 2 light up.
        // Choosing a star is also what brings up the send button.
        popup.starButtons[stars - 1].onClick.Invoke();
        Assert.True(popup.sendButton.GameObject.ActiveSelf);
        Assert.Equal("LATER", popup.closeButton!.GetComponentInChildren<Engine.UI.Text>()!.text);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < stars), popup.stars.Select(s => s.ActiveSelf));
        popup.sendButton.onClick.Invoke();

        Assert.Empty(GameManager.Popups);
        Assert.Equal(1, followed);
        Assert.Equal(toStore ? [SocialAndSharing.RateUrl] : [], Opened);

        // Two stars or more: never asked again, however far the player gets.
        GameProfile.Level = 1000;
        Rateus.CheckJoy(null);
        Assert.Empty(GameManager.Popups);
    }

    [Fact]
    public void The_home_screen_asks_at_level_three_and_closing_without_rating_asks_again_at_six()
    {
        GameProfile.Level = 3;
        OpenHome();
        var popup = Assert.IsType<Popup_Rateus>(GameManager.CurrentPopup);

        popup.closeButton!.onClick.Invoke();
        Host.RunFrames(60);
        // The first offer moved the asking level from 3 to 6, so home at 5 stays quiet; the offer
        // at 6 moves it on to 12.
        GameProfile.Level = 5;
        OpenHome();
        Assert.Empty(GameManager.Popups);
        GameProfile.Level = 6;
        OpenHome();

        Assert.IsType<Popup_Rateus>(GameManager.CurrentPopup);
        Assert.Equal(12, Rateus.Level);
    }
}
