namespace Lumex;

public sealed partial class Core
{
    /// <summary>The game's identity on the framework maker's servers.</summary>
    public sealed class OnlineOptions
    {
        /// <summary>The framework maker's server unless the asset names another.</summary>
        public const string DefaultOnlineDomain = "online.lumex.example";

        public int gameId;
        public string onlineDomain = DefaultOnlineDomain;
    }
}
