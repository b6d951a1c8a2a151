namespace Infrastructure.Model;

/// <summary>
/// The part of the services' configuration that may be replaced while the game runs and is then
/// kept on the device: the update demand, the ad places and the local-notification schedule.
/// </summary>
public sealed class DynamicModel
{
    public Update update = new();
    public AdPlaces adPlaces = new();
    public Notifications notifications = new();
}
