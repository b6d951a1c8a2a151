using Lumex;
using Zan;

/// <summary>
/// The lost level: the stacked score against the best score, the reward gems with the offer to
/// multiply them by a rewarded ad, and the way back to a fresh home screen, paying the reward
/// and showing an interstitial on the way.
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

    protected override Infrastructure.Ad.Place ClaimPlace => Config.TintaraAdPlaces.loseClaim;

    protected override void Start()
    {
        Infrastructure.Analytics.Level.End(PlayInfo.level.index, false);
        OfferClaim();
        ShowScores();
        UiShowHide.ShowAll(Transform);
        AudioManager.PlaySound(Factory.Sounds.lose);
        Vibration.Vibrate(Config.StaticData.vibration.lose);
    }

    protected override void Pay(int gems) => Zan.Profile.EarnGems(gems, "Lose", "gem");

    protected override void OnPaid() => Infrastructure.Ad.ShowInterstitial(Config.TintaraAdPlaces.loseInterest);

    protected override void BeforeHome()
    {
        var close = onClose;
        onClose = null;
        close?.Invoke();
    }
}
