namespace Engine;

/// <summary>
/// Marks a class whose instances are shared, never copied, when a live object tree is cloned
/// (meshes, sounds and other loaded data). Resource types with a registered loader are shared already.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class SharedAssetAttribute : Attribute
{
}
