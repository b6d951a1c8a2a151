namespace Infrastructure;

public static partial class Analytics
{
    /// <summary>Level start and end; the mode reaches the back-end in lower case.</summary>
    public static class Level
    {
        /// <summary>The mode of the campaign's levels.</summary>
        public const string Campaign = "campaign";

        public static void Start(int number) => Start(Campaign, number);

        public static void Start(string mode, int number) =>
            Call("LevelStart", backend => backend.LevelStart(mode.ToLowerInvariant(), number));

        public static void End(int number, bool winner) => End(Campaign, number, winner);

        public static void End(string mode, int number, bool winner) =>
            Call("LevelEnd", backend => backend.LevelEnd(mode.ToLowerInvariant(), number, winner));
    }
}
