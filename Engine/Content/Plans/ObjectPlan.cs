namespace Engine;

/// <summary>A nested plain class or struct, built per copy and filled member by member.</summary>
internal sealed class ObjectPlan(Type type, MemberBinding[] members) : ValuePlan
{
    internal override object? Create(BindScope scope)
    {
        // A boxed struct is filled in place and unboxed by whoever stores it.
        var instance = Activator.CreateInstance(type)!;
        foreach (var member in members)
        {
            member.Apply(instance, scope);
        }

        return instance;
    }
}
