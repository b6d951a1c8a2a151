using System.Diagnostics.CodeAnalysis;

namespace Infrastructure.Model;

/// <summary>Whether the player must, or may, update the application before playing.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "The JSON key is the field name, which names its option type.")]
public sealed class Update
{
    public Mode mode;

    /// <summary>How strongly an update is asked for; the loading screen will not close on <see cref="Force"/>.</summary>
    public enum Mode
    {
        Null = 0,
        Soft = 1,
        Force = 2,
    }
}
