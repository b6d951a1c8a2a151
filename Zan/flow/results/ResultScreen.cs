using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// What the win and lose screens share: the stacked score against the best score, the offer to
/// multiply the level's reward gems by a rewarded ad ("claim"), and leaving for a fresh home
/// screen with the reward paid exactly once. The back key is the no button.
/// </summary>
public abstract class ResultScreen : GameState
{
    public const string HighScoreText = "New HighScore";
    public const string BestScorePrefix = "Best Score - ";
    public const string ClaimPrefix = "CLAIM x";

    /// <summary>Game seconds between paying a reward and the home screen; none when nothing was paid.</summary>
    public const float LeaveDelay = 2.5f;

    /// <summary>Multiplies the reward gems by a rewarded ad; shown only while there are gems to multiply.</summary>
    public Button? adButton;

    /// <summary>Leaves with the reward as it stands.</summary>
    public Button? noButton;

    /// <summary>Leaves; shown when there is nothing to claim, or once the claim is made.</summary>
    public Button? nextButton;

    /// <summary>Where the reward gems fly from when the player goes on: the reward's label.</summary>
    public Engine.Transform? flyFrom;

    /// <summary>Covers the screen while the gems fly, so that a tap skips the flight; off until then.</summary>
    public Button? skipButton;

    /// <summary>The stacked score.</summary>
    public Text? finalScore;

    /// <summary>The caption over the score; "New HighScore" in high-score mode.</summary>
    public Text? youScored;

    /// <summary>The best score before this level; hidden in high-score mode.</summary>
    public Text? bestScore;

    /// <summary>Where the claim stands.</summary>
    public enum ClaimState
    {
        Offered,
        Running,
        Claimed,
    }

    /// <summary>Whether the stacked score is at least the best score.</summary>
    public bool HighScore { get; private set; }

    public ClaimState Claim { get; private set; }

    /// <summary>Set once the player has gone on: the reward is paid and the home screen follows.</summary>
    public bool Leaving { get; private set; }

    /// <summary>Set once the home screen has been asked for; it is asked for once.</summary>
    public bool WentHome { get; private set; }

    /// <summary>The rewarded ad place whose reward multiplies the gems.</summary>
    protected abstract Infrastructure.Ad.Place ClaimPlace { get; }

    protected override void Awake()
    {
        adButton?.onClick.AddListener(StartClaim);
        noButton?.onClick.AddListener(Back);
        nextButton?.onClick.AddListener(Back);
        skipButton?.onClick.AddListener(SkipFlyIn);
        skipButton?.GameObject.SetActive(false);
    }

    /// <summary>
    /// The stacked score, the best score before it, and the new best. Returns whether this is a
    /// high score: the stacked score reaches the best, a tie included. A score of nothing is never
    /// celebrated, or a first level lost with an empty stack would greet the player as a record.
    /// </summary>
    protected bool ShowScores()
    {
        var stacked = PlayInfo.stats.grabbedObstaclesScore;
        var before = GameProfile.Score;
        SetText(finalScore, stacked.ToString(CultureInfo.InvariantCulture));
        SetText(bestScore, BestScorePrefix + before.ToString(CultureInfo.InvariantCulture));
        GameProfile.Score = Math.Max(before, stacked);
        HighScore = stacked > 0 && stacked >= GameProfile.Score;
        if (HighScore)
        {
            bestScore?.GameObject.SetActive(false);
            SetText(youScored, HighScoreText);
        }

        return HighScore;
    }

    /// <summary>With gems to multiply, the claim and the no button; with none, only the next button.</summary>
    protected void OfferClaim()
    {
        var offered = PlayInfo.reward.gems > 0;
        adButton?.GameObject.SetActive(offered);
        noButton?.GameObject.SetActive(offered);
        nextButton?.GameObject.SetActive(!offered);
        adButton.SetText(ClaimPrefix + ClaimPlace.reward.ToString(CultureInfo.InvariantCulture));
        HoldBackReward();
    }

    /// <summary>The screen's gem counter shows the balance before this level's reward, which it counts up when the gems fly in.</summary>
    protected static void HoldBackReward() => UiGemsPresenter.HoldBack(PlayInfo.reward.gems);

    protected static void SetText(Text? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }

    // One ad at a time and one multiplication per level: a second tap while the ad runs, a second
    // answer from the network, or an answer that comes after the player has gone on changes nothing.
    private void StartClaim()
    {
        if (Leaving || Claim != ClaimState.Offered)
        {
            return;
        }

        Claim = ClaimState.Running;
        adButton.SetInteractable(false);
        RewardedAds.ShowRewarded(ClaimPlace, OnClaimAnswered);
    }

    private void OnClaimAnswered(bool rewarded)
    {
        if (Leaving || Claim != ClaimState.Running)
        {
            return;
        }

        if (!rewarded)
        {
            // No ad, or closed before its end: the offer stands as it was.
            Claim = ClaimState.Offered;
            adButton.SetInteractable(true);
            return;
        }

        // The reward itself was paid when the level ended: the claim pays what the multiplication
        // adds, and saves at once, so the ad's gems survive a quit on this screen.
        Claim = ClaimState.Claimed;
        var paid = PlayInfo.reward.gems;
        PlayInfo.reward.gems = Saturating.Multiply(paid, ClaimPlace.reward);
        Pay(Saturating.Add(PlayInfo.reward.gems, -paid));
        GameProfile.Save();
        HoldBackReward();
        adButton?.GameObject.SetActive(false);
        HideAnimated(noButton?.GameObject);
        if (nextButton != null)
        {
            nextButton.GameObject.SetActive(true);
            UiShowHide.ShowAll(nextButton.Transform);
        }
    }

    private static void HideAnimated(GameObject? element)
    {
        if (element != null && UiShowHide.HideAll(element.Transform) <= 0f)
        {
            element.SetActive(false);
        }
    }

    /// <summary>
    /// Goes on, once: the buttons go off, the clock runs at full speed again, and the reward gems
    /// fly from the reward into the screen's gem counter, which counts up to the balance; the
    /// popups close and a fresh home screen opens as soon as the last gem lands, after
    /// <see cref="LeaveDelay"/> game seconds at most (at once when the level paid no reward). A tap
    /// skips the flight. The reward is in the profile already: paid when the level ended, and its
    /// multiplication when the claim succeeded, so the flight only shows it.
    /// </summary>
    public override void Back()
    {
        if (Leaving)
        {
            return;
        }

        Leaving = true;
        adButton.SetInteractable(false);
        noButton.SetInteractable(false);
        nextButton.SetInteractable(false);
        var gems = PlayInfo.reward.gems;
        OnLeave();
        Time.TimeScale = 1f;
        if (gems <= 0)
        {
            DelayCall(0f, GoHome);
            return;
        }

        skipButton?.GameObject.SetActive(true);
        UiGemsPresenter.Add(flyFrom, gems);
        StartTask(FlyInThenHome());
    }

    /// <summary>A tap while the gems fly: they land at once and the home screen follows.</summary>
    public void SkipFlyIn()
    {
        if (!Leaving || WentHome)
        {
            return;
        }

        UiGemsPresenter.Finish();
        GoHome();
    }

    /// <summary>Pays reward gems of this screen's level; amounts of 0 or less pay nothing.</summary>
    protected abstract void Pay(int gems);

    /// <summary>Right after the player chose to go on.</summary>
    protected virtual void OnLeave()
    {
    }

    /// <summary>Just before the popups close and the home screen opens.</summary>
    protected virtual void BeforeHome()
    {
    }

    private IEnumerator FlyInThenHome()
    {
        var waited = 0f;
        while (waited < LeaveDelay && FlyingIn())
        {
            yield return null;
            waited += Time.DeltaTime;
        }

        GoHome();
    }

    private static bool FlyingIn()
    {
        var counters = UiGemsPresenter.All;
        for (var i = 0; i < counters.Count; i++)
        {
            if (counters[i] is { IsDestroyed: false, IsAnimating: true })
            {
                return true;
            }
        }

        // With no counter to fly to, the player still gets the pause to read the reward.
        return counters.Count == 0 || !HasParticles(counters);
    }

    private static bool HasParticles(IReadOnlyList<UiGemsPresenter> counters)
    {
        for (var i = 0; i < counters.Count; i++)
        {
            if (counters[i] is { IsDestroyed: false, particleRenderer: not null })
            {
                return true;
            }
        }

        return false;
    }

    private void GoHome()
    {
        if (WentHome)
        {
            return;
        }

        WentHome = true;
        BeforeHome();
        GameManager.ClosePopup(closeAll: true);
        GameManager.OpenState<State_Main>(resetStack: true);
    }
}
