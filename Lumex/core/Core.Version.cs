namespace Lumex;

public sealed partial class Core
{
    /// <summary>The framework's version, logged at launch.</summary>
    public const string Version = "2.9.19";
}
