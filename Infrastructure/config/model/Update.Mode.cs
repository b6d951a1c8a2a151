namespace Infrastructure.Model;

public sealed partial class Update
{
    /// <summary>How strongly an update is asked for; the loading screen will not close on <see cref="Force"/>.</summary>
    public enum Mode
    {
        Null = 0,
        Soft = 1,
        Force = 2,
    }
}
