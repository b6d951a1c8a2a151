namespace Infrastructure;

public abstract partial class Profile
{
    /// <summary>One owned item.</summary>
    public sealed class Item
    {
        /// <summary>The item's identifier.</summary>
        public string sku = "";

        /// <summary>When it was added, in seconds of the framework's online clock.</summary>
        public long time;
    }
}
