/*
 * Checks that Loading counts its shows and hides around a single popup, and that a forced update
 * keeps that popup open whatever the count. Results are read from the popup stack, the backend
 * events and the recorded store address.
 */
using Engine;
using Lumex;
using Zan.Tests.Home;

namespace Zan.Tests.Popups;

/// <summary>The loading popup's count and its forced-update view.</summary>
public sealed class LoadingScreenTests : HomeTestBase
{
    [Fact]
    public void Two_shows_need_two_hides_before_the_loading_popup_closes()
    {
        Loading.Show();
        Loading.Show();
        var popup = Assert.IsType<Popup_Loading>(Assert.Single(GameManager.Popups));

        Loading.Hide();
        Assert.Same(popup, GameManager.CurrentPopup);
        Loading.Hide();

        Assert.Empty(GameManager.Popups);
        Assert.Null(Popup_Loading.instance);
        // The second show and the first hide send no event: exactly one opening and one closing
        // are reported for the pair.
        Assert.Collection(
            Backend.Events,
            e => Assert.Contains("app_loading_open", e, StringComparison.Ordinal),
            e => Assert.Contains("app_loading_closed", e, StringComparison.Ordinal));
    }

    [Fact]
    public void A_forced_update_keeps_the_loading_popup_up_with_the_update_view_whose_button_opens_the_store_and_quits()
    {
        var opened = new List<string>();
        // Records the address in place of opening it and reports success.
        SocialAndSharing.openUrl = url =>
        {
            opened.Add(url);
            return true;
        };
        Infrastructure.Config.Update.mode = Infrastructure.Model.Update.Mode.Force;
        Loading.Show();
        Host.RunFrames(2);

        // This hide matches the one show and would close the popup in a normal start; with the
        // forced mode set beforehand it stays. Neither Back nor the update button closes it
        // either.
        Loading.Hide();
        var popup = Assert.IsType<Popup_Loading>(GameManager.CurrentPopup);
        Assert.True(popup.updateObject!.ActiveSelf);
        Assert.False(popup.defaultObject!.ActiveSelf);
        popup.Back();
        popup.updateButton!.onClick.Invoke();

        Assert.Same(popup, GameManager.CurrentPopup);
        Assert.Equal([SocialAndSharing.PageUrl], opened);
        Assert.True(Application.IsQuitRequested);
    }
}
