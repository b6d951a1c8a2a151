using Infrastructure.Mono;

namespace Zan;

/// <summary>A score counter: the player's score, or the running level's total, grabbed or available score, by its source.</summary>
public sealed class UiScoresPresenter : UiResourcePresenter<UiScoresPresenter>
{
    public override int Value => source switch
    {
        SourceType.Profile => GameProfile.Score,
        SourceType.PlayingTotal => PlayInfo.stats.TotalScore,
        SourceType.PlayingGrabbed => PlayInfo.stats.grabbedScore,
        SourceType.PlayingAvailable => PlayInfo.stats.availableScore,
        _ => 0,
    };
}
