using Lumex;

namespace Zan;

/// <summary>
/// The lost level: the stacked score against the best score, the reward gems with the offer to
/// multiply them by a rewarded ad, and the way back to a fresh home screen, showing an
/// interstitial on the way. The reward was paid when the level was lost; a claim pays the rest.
/// </summary>
public sealed class State_Lose : ResultScreen
{
    /// <summary>The campaign's exit, which also rebuilds the level scene; called once, before the home screen opens.</summary>
    public Action? onClose;

    /// <summary>Hands over the campaign's exit; returns the screen.</summary>
    public State_Lose Setup(Action? onClose)
    {
        this.onClose = onClose;
        return this;
    }

    protected override Infrastructure.Ad.Place ClaimPlace => GameConfig.TintaraAdPlaces.loseClaim;

    protected override void Start()
    {
        Infrastructure.Analytics.Level.End(PlayInfo.level.index, false);
        OfferClaim();
        ShowScores();
        UiShowHide.ShowAll(Transform);
        AudioManager.PlaySound(Factory.Sounds.lose);
        Vibration.Vibrate(GameConfig.StaticData.vibration.lose);
    }

    /// <summary>Pays reward gems of a lost level; amounts of 0 or less pay nothing.</summary>
    public static void PayReward(int gems) => GameProfile.EarnGems(gems, "Lose", "gem");

    protected override void Pay(int gems) => PayReward(gems);

    protected override void OnLeave() => Infrastructure.Ad.ShowInterstitial(GameConfig.TintaraAdPlaces.loseInterest);

    protected override void BeforeHome()
    {
        var close = onClose;
        onClose = null;
        close?.Invoke();
    }
}
