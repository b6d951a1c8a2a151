namespace Zan;

public sealed partial class UpgradableItem
{
    /// <summary>How a button offers its upgrade.</summary>
    public enum Mode
    {
        /// <summary>For gems.</summary>
        Normal = 0,

        /// <summary>Too dear: for watching a rewarded ad instead.</summary>
        Ad = 1,

        /// <summary>Too dear, and this visit's free upgrade is used up.</summary>
        Deactivate = 2,
    }
}
