/*
 * Turns a clip event's text into a ready call by trying targets in order, then each target's
 * candidate methods, and taking the first that fits. The argument text is converted to a method's
 * parameter type during that search, so whether it can be read decides which overload, or which
 * component, is chosen. Nothing is kept between calls; a failed search returns null with a problem
 * text for the caller to report.
 */
using System.Globalization;

namespace Engine;

/// <summary>
/// Finds the method a clip event names on the animated object when the event first comes due,
/// through the same lookup as designer-wired <see cref="GameEvent"/> calls: a component of the
/// named class (or the first that has the method), else the object itself.
/// </summary>
internal static class ClipEventBinder
{
    internal static PersistentCall? Bind(GameObject owner, ClipEvent e, out string problem)
    {
        var parameterCount = e.argument == null ? 0 : 1;
        foreach (var target in Targets(owner, e.component))
        {
            foreach (var method in PersistentCall.Candidates(target.GetType(), e.method, parameterCount))
            {
                if (e.argument == null)
                {
                    problem = string.Empty;
                    return new PersistentCall(target, method);
                }

                // Text that cannot be read as this parameter only rules out this candidate: "1.5"
                // passes over an int overload and goes on to a float one, or to the next
                // component.
                if (TryRead(e.argument, method.GetParameters()[0].ParameterType, out var value))
                {
                    problem = string.Empty;
                    return new PersistentCall(target, method, value);
                }
            }
        }

        var where = e.component.Length > 0 ? $"a {e.component}" : "a component";
        var takes = parameterCount == 0 ? "no parameter" : $"a parameter \"{e.argument}\" can be read as";
        problem = $"no public method {e.method} taking {takes} on {where} of {owner.Name}; the call is skipped";
        return null;
    }

    private static IEnumerable<object> Targets(GameObject owner, string componentName)
    {
        if (componentName == nameof(GameObject))
        {
            yield return owner;
            yield break;
        }

        // The object comes after its components when no name is given, so a component's method
        // wins over one of the same name on the object.
        foreach (var c in owner.Components.ToArray())
        {
            if (!c.IsDestroyed && (componentName.Length == 0 || IsNamed(c.GetType(), componentName)))
            {
                yield return c;
            }
        }

        if (componentName.Length == 0)
        {
            yield return owner;
        }
    }

    // A base class's name matches too, so a clip naming a component works on its subclasses.
    private static bool IsNamed(Type type, string name)
    {
        // The walk stops before Component itself, so that name matches nothing.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            if (t.Name == name || t.FullName == name)
            {
                return true;
            }
        }

        return false;
    }

    private static bool TryRead(string text, Type type, out object? value)
    {
        value = null;
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string) || type == typeof(object))
        {
            value = text;
            return true;
        }

        if (type == typeof(bool))
        {
            var ok = bool.TryParse(text, out var flag);
            value = flag;
            return ok;
        }

        if (type.IsEnum)
        {
            // TryParse also accepts numbers, so IsDefined turns away one such as "99" that no
            // member has.
            var ok = Enum.TryParse(type, text, ignoreCase: false, out var parsed) && Enum.IsDefined(type, parsed!);
            value = parsed;
            return ok;
        }

        // Enums must be handled before this, as their type code is that of the underlying number.
        // The range leaves out char and DateTime.
        if (Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal)
        {
            try
            {
                // The invariant culture reads "1.5" alike whatever the system's language.
                value = Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
                return true;
            }
            catch (Exception ex) when (ex is FormatException or OverflowException)
            {
                return false;
            }
        }

        return false;
    }
}
