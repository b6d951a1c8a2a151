/*
 * Runs the item plans in order under one scope; no items give an empty array, and elementType must
 * accept each result.
 */
namespace Engine;

/// <summary>A fresh array per copy.</summary>
internal sealed class ArrayPlan(Type elementType, ValuePlan[] items) : ValuePlan
{
    internal override object? Create(BindScope scope)
    {
        var array = Array.CreateInstance(elementType, items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            array.SetValue(items[i].Create(scope), i);
        }

        return array;
    }
}
