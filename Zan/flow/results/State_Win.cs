using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// The won level: its number, the row of levels up to the next bonus level, the stacked score
/// against the best score (with a burst for a new best), the reward gems with the offer to
/// multiply them by a rewarded ad, and the way back to a fresh home screen. The profile has
/// already moved to the next level and been paid the reward when it opens; a claim pays the rest.
/// </summary>
public sealed class State_Win : ResultScreen
{
    /// <summary>Game seconds before the interstitial, the sound and the entrance.</summary>
    public const float ShowDelay = 0.1f;

    /// <summary>Around the reward gems; shown only when there are some.</summary>
    public GameObject? rewardGemsHolder;

    /// <summary>"Level N Complete".</summary>
    public Text? completedLevel;

    /// <summary>The markers of the group of levels that holds the profile's level.</summary>
    public List<UILevelsProgressView> levelsProgressViews = [];

    /// <summary>The bar under the markers, ending at the middle of the profile's level.</summary>
    public Image? levelsProgress;

    /// <summary>The burst played for a new best score: its first clip.</summary>
    public ClipPlayer? highscoreParticle;

    protected override Infrastructure.Ad.Place ClaimPlace => GameConfig.TintaraAdPlaces.winClaim;

    protected override void Start() => StartTask(Begin());

    /// <summary>Pays reward gems of a won level; amounts of 0 or less pay nothing.</summary>
    public static void PayReward(int gems) => GameProfile.EarnGems(gems, "Win", "Gem");

    protected override void Pay(int gems) => PayReward(gems);

    private IEnumerator Begin()
    {
        var level = PlayInfo.level;
        Infrastructure.Analytics.Level.End(level.index, true);
        rewardGemsHolder?.SetActive(PlayInfo.reward.gems > 0);
        OfferClaim();
        SetText(completedLevel, "Level " + level.index.ToString(CultureInfo.InvariantCulture) + " Complete");
        if (ShowScores())
        {
            PlayBurst();
        }

        var fill = UILevelsProgressView.ShowGroup(levelsProgressViews, GameProfile.Level, GameConfig.Gameplay.bonusLevelInterval);
        if (levelsProgress != null)
        {
            levelsProgress.fillAmount = fill;
        }

        yield return Wait.Seconds(ShowDelay);
        Infrastructure.Ad.ShowInterstitial(GameConfig.TintaraAdPlaces.winInterest);
        AudioManager.PlaySound(HighScore ? Factory.Sounds.highscore : Factory.Sounds.win);
        UiShowHide.ShowAll(Transform);
    }

    private void PlayBurst()
    {
        if (highscoreParticle == null || highscoreParticle.clips.Count == 0 || highscoreParticle.clips[0] is not { } burst)
        {
            return;
        }

        highscoreParticle.GameObject.SetActive(true);
        highscoreParticle.Play(burst.Name);
    }
}
