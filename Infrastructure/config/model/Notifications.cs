namespace Infrastructure.Model;

/// <summary>The local notifications sent when the player leaves the game, in scheduling order.</summary>
public sealed partial class Notifications
{
    /// <summary>A remote schedule is taken only when this is above 0, so an empty answer changes nothing.</summary>
    public int notifications;

    public List<Item> items = [];
}
