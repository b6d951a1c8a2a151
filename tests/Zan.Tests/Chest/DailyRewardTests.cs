/*
 * Drives the home screen's daily chest with a clock the tests move by hand. The constructor points
 * LocalClock at the now field; a test opens the home screen, shifts now, runs frames so the
 * components can react, and then reads labels, popups and the profile. The chest popup is also
 * opened directly with a reward table from Table, which leaves nothing to chance in the payout.
 * The last two tests cover the key icons, first on a bare view and then with keys flying in on the
 * home screen.
 */
using Engine;
using Engine.UI;
using Lumex;
using Zan.Model;
using Zan.Tests.Home;

namespace Zan.Tests.Chest;

/// <summary>The home screen's daily chest: its countdown, its claim, the chest and what it pays.</summary>
public sealed class DailyRewardTests : HomeTestBase
{
    private const int Day = 86400;
    private DateTime now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    public DailyRewardTests()
    {
        // The timer is reached through a static, so it outlives the test instance; it is cleared
        // before the new clock goes in.
        Online.Timer.Forget();
        // The lambda reads the field at each call, so a test moves time just by assigning now,
        // with no second call to Use.
        LocalClock.Use(() => now);
    }

    /// <summary>
    /// 3600 is the first value shown with hours, while 3599 is 59 * 60 + 59 and stays at 59:59. A
    /// whole day reads 24:00:00 and doesn't wrap to zero.
    /// </summary>
    [Theory]
    [InlineData(86400, "24:00:00")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3599, "59:59")]
    [InlineData(61, "01:01")]
    [InlineData(0, "00:00")]
    public void The_remaining_time_reads_minutes_and_seconds_below_an_hour_and_hours_from_one(int seconds, string text) =>
        Assert.Equal(text, UiDailyReward.FormatRemaining(seconds));

    [Fact]
    public void A_fresh_profile_counts_down_a_day_and_then_the_button_reads_daily_reward()
    {
        var daily = Daily(OpenHome());
        Assert.Equal("24:00:00", daily.label!.text);

        // 86400 - 86395 leaves 5 seconds, hence 00:05. The label is text set earlier, so frames
        // must run before it shows the new time.
        now = now.AddSeconds(Day - 5);
        Host.RunFrames(61);
        Assert.Equal("00:05", daily.label.text);

        now = now.AddSeconds(5);
        Host.RunFrames(61);
        Assert.Equal(UiDailyReward.ReadyText, daily.label.text);
    }

    [Fact]
    public void A_tap_during_the_countdown_says_not_ready_and_changes_nothing()
    {
        var daily = Daily(OpenHome());
        // Three hours leave 86400 - 10800 = 75600 seconds. A tap that restarted the timer would
        // bring back 86400 and fail the last assertion.
        now = now.AddHours(3);

        daily.button!.onClick.Invoke();

        var box = Assert.IsType<Popup_Confirm>(GameManager.CurrentPopup);
        Assert.Equal(UiDailyReward.NotReadyText, box.descLabel!.text);
        Assert.False(box.cancelButton!.GameObject.ActiveSelf);
        Assert.Equal(Day - (3 * 3600), Online.Timer.GetRemainSeconds(GameConfig.DailyReward.timerId, Day));
    }

    /// <summary>
    /// One day reaches the end of the interval exactly and 40 days go far past it. Both must give
    /// one opening and a fresh 24 hours, so missed days don't pile up into further claims.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void A_ready_chest_opens_once_and_restarts_the_countdown_however_far_the_clock_jumped(int days)
    {
        var daily = Daily(OpenHome());
        now = now.AddDays(days);

        daily.button!.onClick.Invoke();
        Assert.IsType<Popup_Chest>(GameManager.CurrentPopup);
        // The tap locks the button for a while. The test waits until it is interactable again, or
        // the second tap would meet the lock and not the countdown.
        Assert.False(daily.button.interactable);
        Host.RunFrames(65);
        Assert.True(daily.button.interactable);
        GameManager.ClosePopup(closeAll: true);
        Host.RunFrames(30);

        daily.button.onClick.Invoke();
        Assert.IsType<Popup_Confirm>(GameManager.CurrentPopup);
        // The clock hasn't moved since the claim, so the whole interval is left.
        Assert.Equal("24:00:00", daily.label!.text);
    }

    [Fact]
    public void A_clock_set_back_never_makes_the_wait_longer_than_one_interval()
    {
        var daily = Daily(OpenHome());
        // Plain subtraction would give a wait of 31 days here: the one-day interval plus the 30
        // days set back. The expected result is capped at 86400 seconds.
        now = now.AddDays(-30);
        Host.RunFrames(61);

        Assert.Equal("24:00:00", daily.label!.text);
        Assert.Equal(Day, Online.Timer.GetRemainSeconds(GameConfig.DailyReward.timerId, Day));
    }

    [Fact]
    public void The_waiting_chest_sparkles_and_its_sparkles_leave_the_gameplay_sequence_alone()
    {
        OpenHome();
        // The first value after seed 5 is noted and the seed set again. If the popup or its
        // sparkles drew from GameRandom, the next value would no longer be that first one. The
        // home screen is opened before seeding so that its own draws can't matter.
        GameRandom.Seed(5);
        var expected = GameRandom.Value;
        GameRandom.Seed(5);

        var chest = GameManager.OpenPopup<Popup_Chest>()!.Setup(Table(25), "daily");
        Host.RunFrames(30);

        var sparkles = chest.GetComponentInChildren<UiParticle>()!;
        Assert.True(sparkles.IsPlaying);
        Assert.NotEqual(0, sparkles.Count);
        Assert.Equal(expected, GameRandom.Value);
    }

    [Theory]
    [InlineData(25, 25, "+25")]
    [InlineData(0, 0, null)]
    public void Tapping_the_chest_pays_the_rolled_gems_and_shows_them(int gems, int paid, string? label)
    {
        var home = OpenHome();
        var chest = GameManager.OpenPopup<Popup_Chest>()!.Setup(Table(gems), "daily");
        Host.RunFrames(2);

        // Two taps in a row must pay once: 25 gems and one event, not 50 and two.
        chest.button!.onClick.Invoke();
        chest.button.onClick.Invoke();

        Assert.Equal(paid, GameProfile.Gems);
        Assert.Equal(gems > 0 ? ["EarnReource Chest_Reward gems 25"] : [], CurrencyEvents);
        var rewards = GameManager.Popups.OfType<Popup_Rewards>().Single();
        Assert.Equal(gems > 0, rewards.gemsContent!.ActiveSelf);
        Assert.Equal(gems <= 0, rewards.emptyContent!.ActiveSelf);
        Assert.False(rewards.heroContent!.ActiveSelf);
        if (label != null)
        {
            Assert.Equal(label, rewards.gemsLabel!.text);
        }

        // The popup leaves and the home screen's gem counter catches up over time, so both are
        // read after plenty of frames.
        Host.RunFrames(200);
        Assert.DoesNotContain(GameManager.Popups, p => p is Popup_Chest);
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), home.GetComponentInChildren<UiGemsPresenter>()!.text!.text);
    }

    [Fact]
    public void With_two_keys_the_first_two_of_five_key_icons_are_lit_and_the_rest_dimmed()
    {
        var go = new GameObject("Keys");
        // The object stays inactive until its five icons are listed and the profile holds two
        // keys, so the view first becomes active with complete data.
        go.SetActive(false);
        var view = go.AddComponent<UiKeysView>();
        for (var i = 0; i < 5; i++)
        {
            var key = new GameObject("Key");
            key.Transform.SetParent(go.Transform);
            view.keys.Add(key.AddComponent<Image>());
        }

        GameProfile.EarnKeys(2, "test", "setup");
        go.SetActive(true);
        Host.RunFrames(2);

        Assert.Equal([Color.White, Color.White, view.disabledKeyColor, view.disabledKeyColor, view.disabledKeyColor], view.keys.Select(k => k.color));
    }

    [Fact]
    public void Keys_earned_on_the_home_screen_fly_in_and_light_their_icons_as_they_land()
    {
        var home = OpenHome();
        var view = home.GetComponentInChildren<UiKeysView>();
        Assert.NotNull(view);
        Assert.NotNull(view.presenter);
        var lit = new List<int>();
        // Counts the white icons at each landing, so the expected 1, 2 proves that they light one
        // by one and not together at the end.
        view.presenter.OnParticleDead += () => lit.Add(view.keys.Count(k => k.color == Color.White));

        UiKeysView.Earn(2, "test", "earn");
        Host.RunFrames(1);

        // The profile has both keys at once, while the icons still wait for the particles.
        Assert.Equal(2, GameProfile.Keys);
        Assert.Equal(2, view.presenter.particleRenderer!.Count);
        Assert.Equal(0, view.keys.Count(k => k.color == Color.White));
        Host.RunFrames(120);

        Assert.Equal([1, 2], lit);
        Assert.Equal([Color.White, Color.White, view.disabledKeyColor], view.keys.Select(k => k.color));
        Assert.False(view.presenter.IsAnimating);
    }

    private static UiDailyReward Daily(State_Main home)
    {
        var daily = home.GetComponentInChildren<UiDailyReward>();
        Assert.NotNull(daily);
        Assert.True(daily.GameObject.ActiveInHierarchy);
        return daily;
    }

    /// <summary>
    /// A chance of 100 with equal lower and upper bounds makes the roll certain: Table(25) pays 25.
    /// Zero gems gives a table with no packs, which leads to the empty rewards popup.
    /// </summary>
    private static TintaraRewardData Table(int gems) => new()
    {
        packs = gems > 0 ? [new TintaraRewardData.Pack { gems = new(100, gems, gems) }] : [],
    };
}
