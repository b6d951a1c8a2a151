using System.Collections;

namespace Engine;

/// <summary>
/// A set that keeps its items in the order they were added, with adding, removing and looking up in
/// constant time: a removed item leaves a hole that is closed up, order kept, the next time the items
/// are read. Reading after any number of removals costs one pass over the items, which the reader
/// pays anyway. So switching thousands of components on and off while a level is built stays linear,
/// and every frame sees them in the same order a plain list would have kept.
/// </summary>
/// <typeparam name="T">The item type; items are told apart by reference.</typeparam>
public sealed class OrderedSet<T> : IReadOnlyList<T>
    where T : class
{
    private readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private T?[] slots = new T?[16];
    private int used;
    private int holes;
    private int version;

    /// <summary>How many items there are.</summary>
    public int Count => slotOf.Count;

    /// <summary>The item at <paramref name="index"/> in adding order.</summary>
    public T this[int index]
    {
        get
        {
            Compact();
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, used);
            return slots[index]!;
        }
    }

    /// <summary>Adds <paramref name="item"/> at the end; false when it is already in.</summary>
    internal bool Add(T item)
    {
        if (!slotOf.TryAdd(item, used))
        {
            return false;
        }

        if (used == slots.Length)
        {
            Compact();
            if (used == slots.Length)
            {
                Array.Resize(ref slots, slots.Length * 2);
            }

            slotOf[item] = used;
        }

        slots[used++] = item;
        version++;
        return true;
    }

    /// <summary>Removes <paramref name="item"/>; false when it was not in.</summary>
    internal bool Remove(T item)
    {
        if (!slotOf.Remove(item, out var slot))
        {
            return false;
        }

        slots[slot] = null;
        version++;
        if (slot == used - 1)
        {
            used--;
            while (holes > 0 && used > 0 && slots[used - 1] == null)
            {
                used--;
                holes--;
            }
        }
        else
        {
            holes++;
        }

        return true;
    }

    /// <summary>Appends the items, in adding order, to <paramref name="list"/>, allocating nothing once it is large enough.</summary>
    public void CopyTo(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        Compact();
        for (var i = 0; i < used; i++)
        {
            list.Add(slots[i]!);
        }
    }

    /// <summary>Whether <paramref name="item"/> is in.</summary>
    public bool Contains(T item) => slotOf.ContainsKey(item);

    /// <summary>Removes every item.</summary>
    internal void Clear()
    {
        Array.Clear(slots, 0, used);
        slotOf.Clear();
        used = 0;
        holes = 0;
        version++;
    }

    /// <summary>The items in adding order; changing the set while going through them throws, as a list does.</summary>
    public Enumerator GetEnumerator()
    {
        Compact();
        return new Enumerator(this);
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Compact()
    {
        if (holes == 0)
        {
            return;
        }

        var to = 0;
        for (var from = 0; from < used; from++)
        {
            if (slots[from] is { } item)
            {
                if (to != from)
                {
                    slots[to] = item;
                    slotOf[item] = to;
                }

                to++;
            }
        }

        Array.Clear(slots, to, used - to);
        used = to;
        holes = 0;
    }

    /// <summary>Goes through the items without allocating.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly OrderedSet<T> set;
        private readonly int version;
        private int index;

        internal Enumerator(OrderedSet<T> set)
        {
            this.set = set;
            version = set.version;
            index = -1;
            Current = null!;
        }

        /// <inheritdoc />
        public T Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        /// <inheritdoc />
        public bool MoveNext()
        {
            if (version != set.version)
            {
                throw new InvalidOperationException("The set was changed while it was being gone through.");
            }

            if (++index < set.used)
            {
                Current = set.slots[index]!;
                return true;
            }

            return false;
        }

        /// <inheritdoc />
        public void Reset()
        {
            index = -1;
        }

        /// <inheritdoc />
        public readonly void Dispose()
        {
        }
    }
}
