using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Which members of a type content can set: public instance fields, non-public fields marked
/// <see cref="TunableAttribute"/>, and public properties with a public getter and setter.
/// Cloning a live object copies the fields of that set and the fields behind its auto-properties.
/// </summary>
internal static class MemberTable
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<Type, List<MemberSlot>> settable = [];
    private static readonly Dictionary<Type, List<MemberSlot>> copied = [];
    private static readonly Dictionary<Type, List<FieldInfo>> allFields = [];

    /// <summary>The member named <paramref name="name"/>: an exact match first, then one ignoring case.</summary>
    internal static MemberSlot? Find(Type type, string name)
    {
        var slots = Settable(type);
        return slots.FirstOrDefault(s => s.Name == name)
            ?? slots.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
    }

    internal static List<MemberSlot> Settable(Type type)
    {
        if (settable.TryGetValue(type, out var list))
        {
            return list;
        }

        list = [];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var t in Chain(type))
        {
            foreach (var f in t.GetFields(Declared))
            {
                if (IsSettableField(f) && seen.Add(f.Name))
                {
                    list.Add(new MemberSlot(f));
                }
            }

            foreach (var p in t.GetProperties(Declared))
            {
                if (IsSettableProperty(p) && seen.Add(p.Name))
                {
                    list.Add(new MemberSlot(p));
                }
            }
        }

        settable[type] = list;
        return list;
    }

    /// <summary>The fields a clone copies from its original (never properties, which may have side effects).</summary>
    internal static List<MemberSlot> Copied(Type type)
    {
        if (copied.TryGetValue(type, out var list))
        {
            return list;
        }

        list = [];
        foreach (var t in Chain(type))
        {
            foreach (var f in t.GetFields(Declared))
            {
                if (f.IsInitOnly || f.IsLiteral)
                {
                    continue;
                }

                if (IsSettableField(f) || IsAutoPropertyField(t, f))
                {
                    list.Add(new MemberSlot(f));
                }
            }
        }

        copied[type] = list;
        return list;
    }

    /// <summary>Every instance field of a plain object, for deep copies.</summary>
    internal static List<FieldInfo> AllFields(Type type)
    {
        if (allFields.TryGetValue(type, out var list))
        {
            return list;
        }

        list = [.. Chain(type).SelectMany(t => t.GetFields(Declared)).Where(f => !f.IsLiteral)];
        allFields[type] = list;
        return list;
    }

    // Stops at the engine's base classes: their state is the engine's to copy, not the game's.
    private static IEnumerable<Type> Chain(Type type)
    {
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType) && t != typeof(Component) && t != typeof(DataAsset); t = t.BaseType)
        {
            yield return t;
        }

        if (typeof(Component).IsAssignableFrom(type))
        {
            yield return typeof(Component);
        }
    }

    private static bool IsSettableField(FieldInfo f) =>
        !f.IsLiteral && !f.IsStatic && (f.IsPublic || f.IsDefined(typeof(TunableAttribute), inherit: true))
        && !f.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);

    private static bool IsSettableProperty(PropertyInfo p) =>
        p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true, IsStatic: false } && p.SetMethod is { IsPublic: true };

    private static bool IsAutoPropertyField(Type owner, FieldInfo f)
    {
        if (!f.Name.StartsWith('<') || !f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
        {
            return false;
        }

        var name = f.Name[1..f.Name.IndexOf('>', StringComparison.Ordinal)];
        var p = owner.GetProperty(name, Declared);
        return p != null && IsSettableProperty(p);
    }
}
