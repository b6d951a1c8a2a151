/*
 * Opens the home screen for a chosen profile and reads its views directly: level markers, progress
 * bar, upgrade buttons and gem balance. Level and gems are set before OpenHome, since the tests
 * expect the screen to show them once it is open. Buttons are pressed by invoking their click
 * handlers, and the outcome is read from GameManager's popups and current state or from the quit
 * request.
 */
using Engine;
using Lumex;

namespace Zan.Tests.Home;

/// <summary>What the home screen shows for the player's level, and what its settings button and back key do.</summary>
public sealed class HomeScreenTests : HomeTestBase
{
    /// <summary>
    /// Groups start at 1, 6, 11 and so on. Level 12 is the second of the group from 11, so the bar
    /// ends at (1 + 0.5) / 5 = 0.3. Level 5 still belongs to the first group and gives 4.5 / 5 =
    /// 0.9, while level 6 opens a new group and falls back to 0.1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.1f)]
    [InlineData(3, 1, 0.5f)]
    [InlineData(5, 1, 0.9f)]
    [InlineData(6, 6, 0.1f)]
    [InlineData(12, 11, 0.3f)]
    public void The_markers_show_the_group_of_five_levels_and_the_bar_ends_at_the_current_ones_middle(int level, int first, float fill)
    {
        GameProfile.Level = level;

        var home = OpenHome();

        var markers = home.levelsProgressViews;
        Assert.Equal(Enumerable.Range(first, 5), markers.Select(m => m.Level));
        Assert.Equal(Enumerable.Range(first, 5).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), markers.Select(m => m.index!.text));
        foreach (var marker in markers)
        {
            // For level 12, marker 11 is passed, 12 is reached, and 13 to 15 are still ahead.
            var expected = marker.Level == level ? marker.colorReached : marker.Level < level ? marker.colorPassed : marker.colorNotReached;
            Assert.Equal(expected, marker.background!.color);
        }

        Assert.Equal(fill, home.levelsProgress!.fillAmount, 5);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(6)]
    public void Only_the_fifth_marker_shows_the_bonus_icon_in_place_of_its_number(int level)
    {
        GameProfile.Level = level;

        var home = OpenHome();

        var markers = home.levelsProgressViews;
        // The bonus icon belongs to the position in the row and not to the player's progress, so
        // the same pattern must hold at the start, at the end and in the next group.
        Assert.Equal([false, false, false, false, true], markers.Select(m => m.bounceLevelIcon!.ActiveSelf));
        Assert.Equal([true, true, true, true, false], markers.Select(m => m.index!.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_markers_colours_tell_passed_reached_and_ahead_apart()
    {
        GameProfile.Level = 5;

        var marker = OpenHome().levelsProgressViews[0];

        // The colours come from the shipped screen; if two were equal, the marker test above could
        // pass while the player saw no difference.
        Assert.Equal(3, new[] { marker.colorPassed, marker.colorReached, marker.colorNotReached }.Distinct().Count());
        Assert.NotEqual(marker.textColorReached, marker.textColorNotReached);
        Assert.DoesNotContain(new Color(1f, 0f, 1f), new[] { marker.colorPassed, marker.colorReached, marker.colorNotReached, marker.textColorReached, marker.textColorNotReached });
    }

    [Fact]
    public void Opening_prepares_the_current_level_builds_its_scene_and_shows_three_upgrades_and_the_gem_balance()
    {
        GameProfile.Level = 4;
        GiveGems(123);

        var home = OpenHome();

        Assert.Equal(4, PlayInfo.level.index);
        Assert.Equal(1, PlaygroundLoads);
        // Compared as a sequence, so the order of the buttons on screen counts as well as their
        // types.
        Assert.Equal(
            [UpgradableItem.UpgradeType.ShootPower, UpgradableItem.UpgradeType.ScoreBonus, UpgradableItem.UpgradeType.Speed],
            home.upgradeButtons.Select(b => b.type));
        Assert.All(home.upgradeButtons, b => Assert.Equal(3, b.siblings.Count));
        var gems = Assert.Single(UiGemsPresenter.All);
        Assert.Equal("123", gems.text!.text);
        var shown = home.GameObject.GetComponentsInChildren<UiShowHide>();
        Assert.True(shown.Count >= 6);
        Assert.All(shown, s => Assert.True(s.isShowing));
    }

    [Fact]
    public void Leaving_hides_every_element_before_the_screen_goes()
    {
        var home = OpenHome();
        // 1.5 s lets the elements finish coming in before they are sent away.
        Host.RunFrames(90);

        // PreClose starts the hiding and returns the seconds to wait before the screen may go. No
        // frame runs before the checks, so every element must be told to hide within the call
        // itself.
        var wait = home.PreClose();

        Assert.InRange(wait, 0.5f, 1.5f);
        Assert.All(home.GameObject.GetComponentsInChildren<UiShowHide>(), s => Assert.False(s.isShowing));
    }

    [Fact]
    public void The_settings_button_opens_the_settings_popup_over_the_home_screen()
    {
        var home = OpenHome();

        home.settingsButton!.onClick.Invoke();

        Assert.IsType<Popup_Settings>(Assert.Single(GameManager.Popups));
        // The popup lies on top; the home screen stays the current state beneath it.
        Assert.Same(home, GameManager.CurrentState);
        Assert.Empty(Log.Texts(LogLevel.Error));
    }

    [Fact]
    public void Back_asks_before_quitting_and_ok_quits()
    {
        var home = OpenHome();

        home.Back();
        var box = Assert.IsType<Popup_Confirm>(GameManager.CurrentPopup);
        Assert.Equal("Quit the game?", box.descLabel!.text);
        Assert.True(box.cancelButton!.GameObject.ActiveSelf);
        // OK requests the quit within the click itself, as no frame runs before the check.
        box.okButton!.onClick.Invoke();

        Assert.True(Application.IsQuitRequested);
    }
}
