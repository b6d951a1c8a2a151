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
public abstract partial class ResultScreen : GameState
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
        var stacked = PlayInfo.stats.grabedObstaclesScore;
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
}
