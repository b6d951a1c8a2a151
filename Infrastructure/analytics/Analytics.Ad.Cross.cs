namespace Infrastructure;

public static partial class Analytics
{
    public static partial class Ad
    {
        /// <summary>Cross-promotion impressions and clicks, by the video's id without spaces in lower case.</summary>
        public static class Cross
        {
            public static void Show(string name) => Send("ad_cross_show", name);

            public static void Clicked(string name) => Send("ad_cross_click", name);

            // A missing name fails inside the guard, so it is logged there and nothing is sent.
            private static void Send(string eventName, string name) =>
                Call("LogEvent " + eventName, backend => backend.LogEvent(eventName, "id", Id(name)));

            private static string Id(string name) => name.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();
        }
    }
}
