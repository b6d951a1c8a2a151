using Lumex;

namespace Infrastructure;

public abstract partial class Profile
{
    /// <summary>The owned items, by their exact identifier.</summary>
    public static class Items
    {
        public static bool Exist(string sku) =>
            data.items.Exists(item => string.Equals(item.sku, sku, StringComparison.Ordinal));

        /// <summary>Adds <paramref name="sku"/> stamped with the online clock; false when it is owned already.</summary>
        public static bool Add(string sku)
        {
            if (Exist(sku))
            {
                return false;
            }

            data.items.Add(new Item { sku = sku, time = Online.Timer.CurrentSeconds });
            return true;
        }
    }
}
