namespace Engine;

/// <summary>
/// A field value read from a content file and checked when the file was read, ready to be made
/// for each copy: constants are shared, collections and objects are built fresh, references are
/// looked up inside the copy being built.
/// </summary>
internal abstract class ValuePlan
{
    internal abstract object? Create(BindScope scope);
}
