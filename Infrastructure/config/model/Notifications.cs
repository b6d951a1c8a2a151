using System.Diagnostics.CodeAnalysis;

namespace Infrastructure.Model;

/// <summary>The local notifications sent when the player leaves the game, in scheduling order.</summary>
public sealed class Notifications
{
    /// <summary>A remote schedule is taken only when this is above 0, so an empty answer changes nothing.</summary>
    public int notifications;

    public List<Item> items = [];

    /// <summary>One notification of the schedule.</summary>
    [SuppressMessage("Naming", "CA1708", Justification = "The JSON key is the field name, which names its option type.")]
    public sealed class Item
    {
        public Mode mode = Mode.QuitDelay;

        /// <summary>Seconds after leaving the game; below 10 the entry is not sent.</summary>
        public int delaySeconds = 86400;

        /// <summary>The texts taken in turn from one leave to the next, each a title and a body joined by "|".</summary>
        public List<string> texts = [];

        /// <summary>Kept with the entry for the schedule's authors; both delays count from the moment the game is left.</summary>
        public enum Mode
        {
            QuitDelay = 0,
            DailyDelay = 1,
        }
    }
}
