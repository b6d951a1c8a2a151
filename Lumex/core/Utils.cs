namespace Lumex;

/// <summary>The framework's small helpers.</summary>
public static partial class Utils
{
}
