using System.Diagnostics.CodeAnalysis;

namespace Infrastructure.Model;

public sealed partial class Notifications
{
    /// <summary>One notification of the schedule.</summary>
    [SuppressMessage("Naming", "CA1708", Justification = "The JSON key is the field name, which names its option type.")]
    public sealed partial class Item
    {
        public Mode mode = Mode.QuitDelay;

        /// <summary>Seconds after leaving the game; below 10 the entry is not sent.</summary>
        public int delaySeconds = 86400;

        /// <summary>The texts taken in turn from one leave to the next, each a title and a body joined by "|".</summary>
        public List<string> texts = [];
    }
}
