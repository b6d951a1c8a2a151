using Engine;
using Lumex;

namespace Zan;

public static partial class CampaignLogic
{
    /// <summary>
    /// The player asked to leave: the level pauses under the pause popup, whose answer (true for
    /// home, false to play on) goes to <paramref name="exitPlaying"/> once the clock runs again,
    /// at the pace it had (fever mode and slow motion go on where they were).
    /// </summary>
    public static void OnLeave(Action<bool> exitPlaying)
    {
        var pace = Time.TimeScale;
        Time.TimeScale = 0f;
        var popup = GameManager.OpenPopup<Popup_Pause>();
        if (popup == null)
        {
            // No pause popup to answer: a level frozen at time scale 0 would be stuck for good.
            Time.TimeScale = pace;
            exitPlaying(false);
            return;
        }

        popup.Setup(goHome =>
        {
            Time.TimeScale = goHome ? 1f : pace;
            exitPlaying(goHome);
        });
    }

    /// <summary>
    /// The runner is lost: the player keeps the gems collected in the level, the stacked score
    /// joins the level's reward, the reward is paid and the profile saved, and the lose screen
    /// opens to offer multiplying it. The profile's level stays, so the next play is the same
    /// level. Paying before the screen opens means a quit or a crash on it loses nothing.
    /// </summary>
    public static void OnLosed(Action exitPlaying)
    {
        GameProfile.EarnGems(PlayInfo.stats.grabGems, "Lose", "level");
        PlayInfo.reward.gems = Saturating.Add(PlayInfo.reward.gems, PlayInfo.stats.grabedObstaclesScore);
        State_Lose.PayReward(PlayInfo.reward.gems);
        GameProfile.Save();
        GameManager.OpenState<State_Lose>(resetStack: false)?.Setup(() =>
        {
            exitPlaying();
            loadPlayground();
        });
    }

    /// <summary>
    /// The level is won and its final score counted: the collected gems are paid, the stacked
    /// score joins the level's reward, the reward's hero is given, the profile moves to the next
    /// level, the reward is paid and the profile saved, and the win screen opens to offer
    /// multiplying it. <paramref name="exitPlaying"/> is not needed: the win
    /// screen returns to a fresh home screen itself.
    /// </summary>
    public static void OnWin(Action exitPlaying)
    {
        if (PlayInfo.stats.grabGems > 0)
        {
            GameProfile.EarnGems(PlayInfo.stats.grabGems, "Win", "level");
        }

        PlayInfo.reward.gems = Saturating.Add(PlayInfo.reward.gems, PlayInfo.stats.grabedObstaclesScore);
        GameProfile.AddHero(PlayInfo.reward.hero);
        Time.TimeScale = 1f;
        GameProfile.Level = Saturating.Add(GameProfile.Level, 1);
        State_Win.PayReward(PlayInfo.reward.gems);
        GameProfile.Save();
        GameManager.OpenState<State_Win>(resetStack: false);
    }
}
