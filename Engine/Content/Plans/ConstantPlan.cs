namespace Engine;

/// <summary>An immutable value (number, text, enum, vector, colour) or a shared asset.</summary>
internal sealed class ConstantPlan(object? value) : ValuePlan
{
    internal static readonly ConstantPlan Null = new(null);

    internal object? Value => value;

    internal override object? Create(BindScope scope) => value;
}
