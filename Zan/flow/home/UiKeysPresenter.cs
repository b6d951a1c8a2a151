using Infrastructure.Mono;

namespace Zan;

/// <summary>A key counter: the player's key balance, or the running level's total, grabbed or available keys, by its source.</summary>
public sealed class UiKeysPresenter : UiResourcePresenter<UiKeysPresenter>
{
    public override int Value => source switch
    {
        SourceType.Profile => GameProfile.Keys,
        SourceType.PlayingTotal => PlayInfo.stats.TotalKeys,
        SourceType.PlayingGrabbed => PlayInfo.stats.grabbedKeys,
        SourceType.PlayingAvailable => PlayInfo.stats.availableKeys,
        _ => 0,
    };
}
