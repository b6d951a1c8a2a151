namespace Engine;

/// <summary>A component of a template node: its type and its field values.</summary>
internal sealed class ComponentSpec(Type type, MemberBinding[] members)
{
    internal Type Type => type;

    internal void Bind(Component component, BindScope scope)
    {
        foreach (var member in members)
        {
            member.Apply(component, scope);
        }
    }
}
