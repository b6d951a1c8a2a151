namespace Lumex;

/// <summary>A configuration asset whose resource file is named after its own class.</summary>
/// <typeparam name="T">The asset's own type.</typeparam>
public abstract class StaticConfig<T> : StaticConfig<T, T>
    where T : StaticConfig<T>
{
}
