using Engine;

namespace Orvanta;

/// <summary>
/// The ad network behind the publisher's ad service, on top of the bridge. It keeps one load state
/// per ad kind and keeps the full-screen kinds loaded with a tick once a second of real time, shows
/// or hides the banner as asked, and turns the SDK's ad messages into the service's callbacks. A
/// result is delivered a few of this component's updates after its message, so that a reward that
/// arrives just after the close still counts.
/// </summary>
public sealed partial class AdProvider : Component, Infrastructure.Ad.IProvider
{
    /// <summary>The name of the scene object that carries the provider.</summary>
    public const string ObjectName = "AdProvider";

    /// <summary>The banner's state; <see cref="AdState.Ready"/> means it is on screen.</summary>
    public AdState banner = AdState.Empty;

    /// <summary>The rewarded kind (the field name is spelled so).</summary>
    public AdInfo rewarded = new();

    /// <summary>The rewarded-interstitial kind.</summary>
    public AdInfo rewarditial = new();

    /// <summary>The interstitial kind.</summary>
    public AdInfo interstitial = new();

    /// <summary>Asked before each load; until the ad service sets its own rule every kind may load.</summary>
    public Func<Infrastructure.Ad.Type, bool> CanLoad { get; set; } = static _ => true;

    /// <summary>Whether a banner is wanted; the next tick shows or hides it to match.</summary>
    public bool Banner { get; set; } = true;

    /// <summary>Whether an ad of <paramref name="adType"/> is loaded (for the banner: on screen).</summary>
    public bool IsLoaded(Infrastructure.Ad.Type adType) => adType switch
    {
        Infrastructure.Ad.Type.Interstitial => interstitial.state == AdState.Ready,
        Infrastructure.Ad.Type.Rewarded => rewarded.state == AdState.Ready,
        Infrastructure.Ad.Type.Banner => banner == AdState.Ready,
        Infrastructure.Ad.Type.Rewarditial => rewarditial.state == AdState.Ready,
        _ => false,
    };

    // The shows never look at the load state: an ad that is not loaded is the SDK's to refuse,
    // and its show failure comes back through the same path as any other.

    /// <inheritdoc/>
    public void ShowRewarditial(string placement, Action<bool> onSucceed, Action<string> onFailed)
    {
        var kind = rewarditial;
        kind.Setup(() => onSucceed?.Invoke(kind.rewarded), onFailed);
        Orvanta.AdCalls.ShowRewarditial(placement);
    }

    /// <inheritdoc/>
    public void ShowInterstitial(string placement, Action onSucceed, Action<string> onFailed)
    {
        interstitial.Setup(onSucceed, onFailed);
        Orvanta.AdCalls.ShowInterstitial(placement);
    }

    /// <inheritdoc/>
    public void ShowRewarded(string placement, Action<bool> onSucceed, Action<string> onFailed)
    {
        var kind = rewarded;
        kind.Setup(() => onSucceed?.Invoke(kind.rewarded), onFailed);
        Orvanta.AdCalls.ShowRewarded(placement);
    }

    protected override void Start() => StartTask(Run());

    /// <summary>Delivers due results, one kind after the other, counting this component's updates.</summary>
    protected override void Update()
    {
        rewarded.Invoke();
        interstitial.Invoke();
        rewarditial.Invoke();
    }
}
