using Infrastructure;

namespace Zan.Tests.Results;

/// <summary>
/// An ad network whose rewarded ads stay up until the test answers them, as a player watching,
/// closing early or meeting an empty network would; interstitials close at once. Every show is
/// written down by kind and place.
/// </summary>
public sealed class HeldAdProvider : Ad.IProvider
{
    private readonly Queue<(Action<bool> Succeed, Action<string> Fail)> pending = new();

    public List<string> Shows { get; } = [];

    /// <summary>Rewarded ads still on screen.</summary>
    public int Pending => pending.Count;

    Func<Ad.Type, bool> Ad.IProvider.CanLoad
    {
        set { }
    }

    bool Ad.IProvider.Banner
    {
        set { }
    }

    /// <summary>The oldest ad still up closes, after its end (true) or before it (false).</summary>
    public void Close(bool rewarded)
    {
        if (pending.TryDequeue(out var ad))
        {
            ad.Succeed(rewarded);
        }
    }

    /// <summary>The oldest ad still up fails to show.</summary>
    public void Fail()
    {
        if (pending.TryDequeue(out var ad))
        {
            ad.Fail("no fill");
        }
    }

    public void ShowRewarded(string placement, Action<bool> onSucceed, Action<string> onFailed)
    {
        Shows.Add("ShowRewarded " + placement);
        pending.Enqueue((onSucceed, onFailed));
    }

    public void ShowRewarditial(string placement, Action<bool> onSucceed, Action<string> onFailed) => ShowRewarded(placement, onSucceed, onFailed);

    public void ShowInterstitial(string placement, Action onSucceed, Action<string> onFailed)
    {
        Shows.Add("ShowInterstitial " + placement);
        onSucceed();
    }

    public override string ToString() => "HeldAdProvider";
}
