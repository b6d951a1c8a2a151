/*
 * Selects which coroutine Run starts for a view; UnlockedSkin has no case there and so shows
 * nothing.
 */
namespace Zan;

public sealed partial class UiPlayModelView
{
    /// <summary>The values a view can show.</summary>
    public enum Type
    {
        ProfileGems = 0,
        LevelName = 1,
        CollectedGems = 2,
        RewardGems = 3,
        UnlockedSkin = 4,
        Combo = 5,
        ShootExtraPower = 6,
        GrabedObstaclesScore = 7,
        GrabbedGemPlusProfileGem = 8,
    }
}
