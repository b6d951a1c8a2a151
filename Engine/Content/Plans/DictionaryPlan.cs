using System.Collections;

namespace Engine;

/// <summary>A fresh dictionary per copy, keyed by the JSON object's keys.</summary>
internal sealed class DictionaryPlan(Type dictionaryType, (object Key, ValuePlan Value)[] entries) : ValuePlan
{
    internal override object? Create(BindScope scope)
    {
        var map = (IDictionary)Activator.CreateInstance(dictionaryType)!;
        foreach (var (key, value) in entries)
        {
            map[key] = value.Create(scope);
        }

        return map;
    }
}
