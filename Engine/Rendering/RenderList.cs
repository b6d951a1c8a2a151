namespace Engine.Rendering;

/// <summary>
/// The drawable components of one kind that are currently active and enabled, in the order they
/// switched on. Components add themselves on enable and remove themselves on disable, so the
/// drawing backend never searches the scene.
/// </summary>
/// <typeparam name="T">The component kind.</typeparam>
public sealed class RenderList<T>
    where T : Component
{
    private readonly OrderedSet<T> items = new();

    /// <summary>The registered components.</summary>
    public OrderedSet<T> Items => items;

    /// <summary>How many are registered.</summary>
    public int Count => items.Count;

    internal void Add(T item)
    {
        items.Add(item);
    }

    internal void Remove(T item) => _ = items.Remove(item);

    internal void Clear() => items.Clear();
}
