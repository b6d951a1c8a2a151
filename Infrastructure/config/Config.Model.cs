using Infrastructure.Model;

namespace Infrastructure;

public sealed partial class Config
{
    /// <summary>Whether an application update is asked for.</summary>
    public static Update Update => Instance.dynamicModel.update;

    /// <summary>The minimum levels of the ad kinds and the standard ad places.</summary>
    public static AdPlaces AdPlaces => Instance.dynamicModel.adPlaces;

    /// <summary>The local-notification schedule.</summary>
    public static Notifications Notifications => Instance.dynamicModel.notifications;

    /// <summary>The dynamic model itself; callers may replace its members (a remote schedule does).</summary>
    public static DynamicModel DynamicData => Instance.dynamicModel;
}
