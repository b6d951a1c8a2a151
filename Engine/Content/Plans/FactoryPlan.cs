namespace Engine;

/// <summary>A mutable value with no references in it (a curve, a gradient), made anew for each copy.</summary>
internal sealed class FactoryPlan(Func<object> make) : ValuePlan
{
    internal override object? Create(BindScope scope) => make();
}
