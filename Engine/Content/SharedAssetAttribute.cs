namespace Engine;

/// <summary>
/// Marks a game class whose instances are shared, never copied, when a live object tree is cloned
/// (a lookup table, a service). Loadable resource types and the engine's own classes are shared already.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class SharedAssetAttribute : Attribute
{
}
