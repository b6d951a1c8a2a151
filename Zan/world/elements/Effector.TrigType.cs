namespace Zan;

public sealed partial class Effector
{
    /// <summary>When an effector may fire.</summary>
    public enum TrigType
    {
        /// <summary>In and out of combo mode.</summary>
        Both = 0,

        /// <summary>Only outside combo mode.</summary>
        Normal = 1,

        /// <summary>Only in combo mode.</summary>
        Combo = 2,
    }
}
