using Infrastructure.Mono;

namespace Zan;

/// <summary>A coin counter: the player's coin balance, or the running level's total, grabbed or available coins, by its source.</summary>
public sealed class UiCoinsPresenter : UiResourcePresenter<UiCoinsPresenter>
{
    public override int Value => source switch
    {
        SourceType.Profile => GameProfile.Coins,
        SourceType.PlayingTotal => PlayInfo.stats.TotalCoins,
        SourceType.PlayingGrabbed => PlayInfo.stats.grabbedCoins,
        SourceType.PlayingAvailable => PlayInfo.stats.availableCoins,
        _ => 0,
    };
}
