namespace Infrastructure.Model;

public sealed partial class Notifications
{
    public sealed partial class Item
    {
        /// <summary>Kept with the entry for the schedule's authors; both delays count from the moment the game is left.</summary>
        public enum Mode
        {
            QuitDelay = 0,
            DailyDelay = 1,
        }
    }
}
