/*
 * Checks OrderedSet against a plain List that gets the same random adds and removes, so the list
 * is the reference for order, membership, count and return values. A second test checks that
 * changing the set during a foreach throws.
 */
using Engine;

namespace Engine.Tests.Scene;

public sealed class OrderedSetTests
{
    /// <summary>
    /// Has no Equals of its own, so items compare by reference; ToString puts the id into failure
    /// messages.
    /// </summary>
    private sealed class Item(int id)
    {
        public int Id { get; } = id;

        public override string ToString() => Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [Theory]
    [InlineData(1, 200)]
    [InlineData(2, 5_000)]
    [InlineData(3, 20_000)]
    public void KeepsTheOrderAPlainListKeepsUnderAnyMixOfAddsRemovesAndReads(int seed, int steps)
    {
        // The fixed seed makes a failure repeatable. With 64 items for thousands of steps, adds
        // often meet items already present and removes meet absent ones.
        var random = new Random(seed);
        var pool = Enumerable.Range(0, 64).Select(i => new Item(i)).ToArray();
        var set = new OrderedSet<Item>();
        var list = new List<Item>();
        for (var step = 0; step < steps; step++)
        {
            var item = pool[random.Next(pool.Length)];
            switch (random.Next(5))
            {
                case 0 or 1:
                    // Must come before the list changes, since the expected result is whether the
                    // list still lacks the item.
                    Assert.Equal(!list.Contains(item), set.Add(item));
                    if (!list.Contains(item))
                    {
                        list.Add(item);
                    }

                    break;
                case 2 or 3:
                    Assert.Equal(list.Remove(item), set.Remove(item));
                    break;
                default:
                    Assert.Equal(list, set);
                    // An empty list has no index to read: random.Next(0) gives 0, and list[0]
                    // would throw.
                    if (list.Count > 0)
                    {
                        var at = random.Next(list.Count);
                        Assert.Same(list[at], set[at]);
                    }

                    break;
            }

            Assert.Equal(list.Count, set.Count);
            Assert.Equal(list.Contains(item), set.Contains(item));
        }

        var copy = new List<Item>();
        set.CopyTo(copy);
        Assert.Equal(list, copy);
    }

    [Fact]
    public void ChangingTheSetWhileGoingThroughItThrowsAsAListDoes()
    {
        var set = new OrderedSet<Item>();
        var first = new Item(1);
        _ = set.Add(first);
        _ = set.Add(new Item(2));

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var item in set)
            {
                _ = set.Remove(first);
            }
        });
    }
}
