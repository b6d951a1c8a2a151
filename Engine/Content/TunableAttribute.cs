namespace Engine;

/// <summary>
/// Lets content files set a non-public field. Public fields and public settable properties are
/// set-able already; this keeps a designer value private to the component that owns it.
/// Give such a field an initializer, or the compiler warns that it is never assigned.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class TunableAttribute : Attribute
{
}
