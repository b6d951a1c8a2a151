using Infrastructure.Mono;

namespace Zan;

/// <summary>A gem counter: the player's gem balance, or the running level's total, grabbed or available gems, by its source.</summary>
public sealed class UiGemsPresenter : UiResourcePresenter<UiGemsPresenter>
{
    public override int Value => source switch
    {
        SourceType.Profile => GameProfile.Gems,
        SourceType.PlayingTotal => PlayInfo.stats.TotalGems,
        SourceType.PlayingGrabbed => PlayInfo.stats.grabbedGems,
        SourceType.PlayingAvailable => PlayInfo.stats.availableGems,
        _ => 0,
    };
}
