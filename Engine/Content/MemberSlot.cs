/*
 * Wraps either a field or a property, fixed by the constructor used, so MemberTable can list both
 * together and callers read and write through reflection without telling them apart.
 */
using System.Reflection;

namespace Engine;

/// <summary>A field or property that content can set, read and write through one shape.</summary>
internal sealed class MemberSlot
{
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    internal MemberSlot(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        Type = field.FieldType;
        IsReadOnly = field.IsInitOnly;
    }

    internal MemberSlot(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    internal string Name { get; }

    internal Type Type { get; }

    /// <summary>
    /// Only the field constructor assigns this, so a property slot reports false.
    /// </summary>
    internal bool IsReadOnly { get; }

    internal object? Get(object target) => field != null ? field.GetValue(target) : property!.GetValue(target);

    internal void Set(object target, object? value)
    {
        try
        {
            if (field != null)
            {
                field.SetValue(target, value);
            }
            else
            {
                property!.SetValue(target, value);
            }
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            // Reflection wraps what a property setter throws; rethrowing the inner exception this
            // way gives callers the setter's own error with its stack trace kept.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
    }
}
