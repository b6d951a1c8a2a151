namespace Zan;

public static partial class LevelCreator
{
    /// <summary>
    /// A fixed list read round and round. <see cref="Next"/> steps before it reads, so a fresh
    /// list answers its second item first and its first item last.
    /// </summary>
    public sealed class IndexedList
    {
        public readonly List<int> items;

        /// <summary>How many times <see cref="Next"/> has stepped.</summary>
        public int index;

        public IndexedList(IEnumerable<int> items) => this.items = [.. items];

        /// <summary>Steps on and answers the item there, wrapping round.</summary>
        /// <exception cref="InvalidOperationException">The list is empty.</exception>
        public int Next()
        {
            if (items.Count == 0)
            {
                throw new InvalidOperationException("An empty list has no next item.");
            }

            index++;
            return items[index % items.Count];
        }
    }
}
