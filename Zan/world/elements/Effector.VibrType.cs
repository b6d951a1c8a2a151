namespace Zan;

public sealed partial class Effector
{
    /// <summary>How hard an effector vibrates: 50, 100 or 200 ms.</summary>
    public enum VibrType
    {
        None = 0,
        Low = 1,
        Normal = 2,
        High = 3,
    }
}
