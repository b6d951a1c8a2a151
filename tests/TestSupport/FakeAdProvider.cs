using Infrastructure;

namespace TestSupport;

/// <summary>
/// An ad network that answers every show at once with <see cref="Outcome"/>, as the bridge would
/// on the main thread, and writes every call down as one line of text.
/// </summary>
public sealed class FakeAdProvider : Ad.IProvider
{
    public enum Answer
    {
        /// <summary>Shown and, for the rewarded kinds, the reward earned.</summary>
        Rewarded,

        /// <summary>Shown, but closed before the reward.</summary>
        NotRewarded,

        /// <summary>The network had no ad: fails with <see cref="FailReason"/>.</summary>
        NoAd,

        /// <summary>Never answers.</summary>
        Never,

        /// <summary>Throws from the show call.</summary>
        Throw,

        /// <summary>Answers twice, a success and then a failure, as a broken network might.</summary>
        Twice,
    }

    public List<string> Calls { get; } = [];

    public Answer Outcome { get; set; } = Answer.Rewarded;

    public string FailReason { get; set; } = "no fill";

    /// <summary>The load rule the ad service handed over, or null before any.</summary>
    public Func<Ad.Type, bool>? LoadRule { get; private set; }

    /// <summary>The last banner wish, or null before any.</summary>
    public bool? Banner { get; private set; }

    Func<Ad.Type, bool> Ad.IProvider.CanLoad
    {
        set => LoadRule = value;
    }

    bool Ad.IProvider.Banner
    {
        set
        {
            Banner = value;
            Calls.Add("Banner " + value);
        }
    }

    /// <summary>Only the show calls.</summary>
    public IEnumerable<string> Shows => Calls.Where(c => c.StartsWith("Show", StringComparison.Ordinal));

    public void ShowRewarditial(string placement, Action<bool> onSucceed, Action<string> onFailed) =>
        Show("ShowRewarditial " + placement, () => onSucceed(Outcome == Answer.Rewarded), onFailed);

    public void ShowInterstitial(string placement, Action onSucceed, Action<string> onFailed) =>
        Show("ShowInterstitial " + placement, onSucceed, onFailed);

    public void ShowRewarded(string placement, Action<bool> onSucceed, Action<string> onFailed) =>
        Show("ShowRewarded " + placement, () => onSucceed(Outcome == Answer.Rewarded), onFailed);

    public override string ToString() => "FakeAdProvider";

    private void Show(string call, Action succeed, Action<string> onFailed)
    {
        Calls.Add(call);
        switch (Outcome)
        {
            case Answer.Rewarded or Answer.NotRewarded:
                succeed();
                break;
            case Answer.NoAd:
                onFailed(FailReason);
                break;
            case Answer.Twice:
                succeed();
                onFailed(FailReason);
                break;
            case Answer.Throw:
                throw new InvalidOperationException("ad network is down");
        }
    }
}
