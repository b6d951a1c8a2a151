using System.Diagnostics.CodeAnalysis;

namespace Infrastructure.Model;

/// <summary>Whether the player must, or may, update the application before playing.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "The JSON key is the field name, which names its option type.")]
public sealed partial class Update
{
    public Mode mode;
}
