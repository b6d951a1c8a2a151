namespace Infrastructure;

public static partial class Utils
{
    /// <summary>An answer that may also be unknown, for questions the platform cannot always answer.</summary>
    public enum Boolean
    {
        True = 0,
        False = 1,
        Unknown = 2,
    }
}
