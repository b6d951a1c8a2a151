namespace Zan;

public sealed partial class UpgradableItem
{
    /// <summary>Which upgrade a button sells.</summary>
    public enum UpgradeType
    {
        ShootPower = 0,
        ScoreBounce = 1,
        Speed = 2,
    }
}
