namespace Zan;

public static partial class CrossAdCache
{
    /// <summary>One promoted game of the list; the JSON keys are the field names.</summary>
    public sealed class Item
    {
        /// <summary>The game's id: matched against the allowed names and reported to analytics.</summary>
        public string id = "";

        /// <summary>The title shown with its video.</summary>
        public string name = "";

        /// <summary>Where its video is fetched from.</summary>
        public string videoUrl = "";

        /// <summary>The page a tap opens; may hold "{adid}", "{source}" and "{version}".</summary>
        public string installUrl = "";
    }

    /// <summary>The downloaded list: a JSON object whose "videos" array holds the items.</summary>
    public sealed class CrossAdsList
    {
        public List<Item> videos = [];
    }
}
