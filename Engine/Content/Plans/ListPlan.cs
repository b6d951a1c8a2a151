/*
 * Creates listType through its parameterless constructor and appends each item plan's result in
 * order, so the type must implement IList.
 */
using System.Collections;

namespace Engine;

/// <summary>A fresh list per copy.</summary>
internal sealed class ListPlan(Type listType, ValuePlan[] items) : ValuePlan
{
    internal override object? Create(BindScope scope)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in items)
        {
            list.Add(item.Create(scope));
        }

        return list;
    }
}
