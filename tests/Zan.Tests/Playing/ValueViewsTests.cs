/*
 * Checks that the small components of the playing screen turn level data and the profile into
 * text, fill, colour and visibility. View builds a labelled UiPlayModelView of a given type; a
 * test sets the values behind it, advances the game by whole frames through Host and reads the
 * label, image or panel. PlayInfo, GameProfile and GameConfig are static state shared with the
 * components, so the order of these steps matters.
 */
using Engine;
using Engine.UI;

namespace Zan.Tests.Playing;

/// <summary>The live value views and the small UI helpers of the playing screen.</summary>
public sealed class ValueViewsTests : PlayingTestBase
{
    [Fact]
    public void The_gem_balance_counts_up_over_one_unscaled_second_and_stays_on_the_new_balance()
    {
        var view = View(UiPlayModelView.Type.ProfileGems);
        Host.RunFrames(2);
        Assert.Equal("0", view.label!.text);

        GameProfile.EarnGems(60, "Test", "view");
        // A time scale of zero stops scaled time, so the count has to move on unscaled time. At 60
        // frames a second, 31 frames are about half of the one-second count and show about 31 of
        // the 60 gems; 40 more frames pass its end.
        Time.TimeScale = 0f;
        Host.RunFrames(31);
        var halfway = int.Parse(view.label.text, System.Globalization.CultureInfo.InvariantCulture);
        Host.RunFrames(40);

        Assert.InRange(halfway, 25, 35);
        Assert.Equal("60", view.label.text);
        Assert.Equal(60, view.Shown);
        Assert.Equal(System.Numerics.Vector3.One, view.label.Transform.LocalScale);
    }

    [Fact]
    public void The_level_name_and_the_collected_gems_read_from_the_level_record()
    {
        PlayInfo.level.name = "Level 9";
        PlayInfo.stats.grabGems = 3;
        PlayInfo.stats.totalGems = 8;
        var name = View(UiPlayModelView.Type.LevelName);
        var gems = View(UiPlayModelView.Type.CollectedGems);

        Host.RunFrames(2);

        Assert.Equal("Level 9", name.label!.text);
        Assert.Equal("3/8", gems.label!.text);
    }

    [Fact]
    public void The_stacked_score_shows_only_once_there_is_one()
    {
        var view = View(UiPlayModelView.Type.GrabbedObstaclesScore);
        Host.RunFrames(2);
        Assert.Equal(string.Empty, view.label!.text);

        PlayInfo.stats.grabbedObstaclesScore = 14;
        Host.RunFrames(6);

        Assert.Equal("14", view.label.text);
    }

    /// <summary>
    /// The fill is the combo divided by 100, so 40 gives 0.4, and it is set even while the panel is
    /// hidden. Colour 2 is for fever, which shows the panel at a combo of just 10, colour 3 for a
    /// draining combo, and colour 1 for neither.
    /// </summary>
    [Theory]
    [InlineData(10f, false, false, false, 1)]
    [InlineData(40f, false, false, true, 1)]
    [InlineData(40f, false, true, true, 3)]
    [InlineData(10f, true, false, true, 2)]
    public void The_combo_bar_shows_past_20_or_in_fever_mode_in_the_colour_of_its_phase(float combo, bool fever, bool draining, bool shown, int colour)
    {
        var view = View(UiPlayModelView.Type.Combo);
        view.mainPanel = new GameObject("Panel");
        view.image = view.GameObject.AddComponent<Image>();
        PlayInfo.stats.combo = combo;
        PlayInfo.stats.isImortal = fever;
        PlayInfo.stats.comboDecreasing = draining;

        Host.RunFrames(2);

        Assert.Equal(shown, view.mainPanel.ActiveSelf);
        Assert.Equal(combo / 100f, view.image.fillAmount, 4);
        Assert.Equal(colour switch { 1 => view.colorTypeOne, 2 => view.colorTypeTwo, _ => view.colorTypeThree }, view.image.color);
    }

    [Fact]
    public void The_power_bar_shows_through_the_sprint_filled_by_the_shot_power()
    {
        LoadLevel();
        var view = View(UiPlayModelView.Type.ShootExtraPower);
        view.mainPanel = new GameObject("Panel");
        view.image = view.GameObject.AddComponent<Image>();
        Host.RunFrames(2);
        Assert.False(view.mainPanel.ActiveSelf);

        // With no decrease the power set below stays at 1.25 through the six frames, so the
        // half-filled bar can be compared to four decimals.
        GameConfig.Gameplay.run.decreaseSpeed = 0f;
        Tell(Playground.player!, GameMessage.OnRunStart);
        PlayInfo.stats.shootExtraPower = 1.25f;
        Host.RunFrames(6);

        Assert.True(view.mainPanel.ActiveSelf);
        Assert.Equal(0.5f, view.image.fillAmount, 4);
    }

    [Fact]
    public void Tinted_elements_take_the_levels_ui_colour_with_their_outline_and_then_drop_the_tint()
    {
        PlayInfo.level.uiColor = Color.Green;
        var go = new GameObject("Label");
        var text = go.AddComponent<Text>();
        text.effect = TextEffect.Outline;
        var image = go.AddComponent<Image>();
        // Added last, when the text and the image it colours are already on the object.
        go.AddComponent<UiPlayModelColor>();

        Host.RunFrames(2);

        Assert.Equal(Color.Green, text.color);
        Assert.Equal(Color.Green, text.effectColor);
        Assert.Equal(Color.Green, image.color);
        Assert.Null(go.GetComponent<UiPlayModelColor>());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_level_only_view_hides_on_the_first_level(int level, bool shown)
    {
        GameProfile.Level = level;
        var go = new GameObject("Upgrade hint");

        // No frame runs before the assert, so the component has to decide while it is being added;
        // the level must be set first.
        go.AddComponent<UiViewOnLevel>();

        Assert.Equal(shown, go.ActiveSelf);
    }

    [Fact]
    public void A_word_of_praise_shows_one_of_the_encouragements_and_goes_after_three_seconds()
    {
        var praise = Zan.Factory.Encouragements.Create(null)!;
        var text = praise.GetComponent<UIEncouragementText>()!.text!;

        Assert.Contains(text.text, Zan.Factory.Encouragements.Get()!.texts);
        // At 60 frames a second, 179 frames are just under three seconds and 182 just over, which
        // pins the lifetime to a few frames.
        Host.RunFrames(179);
        Assert.False(praise.IsDestroyed);
        Host.RunFrames(3);
        Assert.True(praise.IsDestroyed);
    }

    /// <summary>
    /// Type and label are assigned after AddComponent returns, so the view must not need them
    /// before its first frame.
    /// </summary>
    private static UiPlayModelView View(UiPlayModelView.Type type)
    {
        var go = new GameObject(type.ToString());
        var view = go.AddComponent<UiPlayModelView>();
        view.type = type;
        view.label = go.AddComponent<Text>();
        return view;
    }
}
