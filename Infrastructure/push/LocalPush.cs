using System.Globalization;
using System.Text.Json;
using Engine;
using Infrastructure.Model;
using Lumex;

namespace Infrastructure;

/// <summary>
/// Invites the player back: when the game is left, one notification per entry of the schedule,
/// each after its own delay, with a text that takes the entry's texts in turn from one leave to
/// the next (the turn is counted per position and survives restarts). Reports a run opened from
/// such a notification; the remote configuration may replace the schedule for the run.
/// </summary>
public static class LocalPush
{
    /// <summary>The event of a run opened from a notification.</summary>
    public const string NotificationOpenedEvent = "notif_open";

    /// <summary>The remote-configuration key of a replacement schedule.</summary>
    public const string RemoteKey = "notifications";

    /// <summary>The icon every notification of the schedule shows.</summary>
    public const string LargeIcon = "app_icon";

    // A remote text shorter than this cannot be a schedule.
    private const int MinimumRemoteLength = 5;

    private static bool subscribed;

    /// <summary>The settings key of the turn counter of the entry at <paramref name="position"/>.</summary>
    public static string IndexKey(int position) => "LocalPush.Notif." + position.ToString(CultureInfo.InvariantCulture) + ".Index";

    /// <summary>Start-up step after the first scene: the completion step runs once the loader has finished.</summary>
    public static void Initialize() => Loader.OnLoadCompleted += OnLoadCompleted;

    /// <summary>Schedules one notification per entry of the schedule, each with the next of its texts.</summary>
    public static void ScheduleNotifications()
    {
        var items = Config.Notifications.items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item?.texts is not { Count: > 0 } texts)
            {
                continue;
            }

            var key = IndexKey(i);
            var turn = Settings.GetInt(key);
            Settings.SetInt(key, turn + 1);
            var text = texts[(int)((uint)turn % (uint)texts.Count)];
            MobileNotification.SendNotification(item.delaySeconds, text ?? "", LargeIcon);
        }
    }

    /// <summary>Back to a run that has not subscribed yet; for tests.</summary>
    internal static void Forget()
    {
        if (subscribed)
        {
            MobileNotification.OnScheduleNotification -= ScheduleNotifications;
            subscribed = false;
        }

        Loader.OnLoadCompleted -= OnLoadCompleted;
    }

    private static void OnLoadCompleted()
    {
        if (MobileNotification.receivedUserData is { } opened)
        {
            Analytics.Design.NewEvent(
                NotificationOpenedEvent,
                "title",
                opened.title,
                "delay",
                opened.delayTime.ToString(CultureInfo.InvariantCulture));
        }

        if (!subscribed)
        {
            MobileNotification.OnScheduleNotification += ScheduleNotifications;
            subscribed = true;
        }

        Log.Info("[LocalPush] Initialized Notifications.");
        TakeRemoteSchedule();
    }

    /// <summary>A remote schedule replaces the configured one for this run only; one that does not read leaves it, with a warning.</summary>
    private static void TakeRemoteSchedule()
    {
        var text = Analytics.RemoteConfig.Get(RemoteKey, "");
        if (text is not { Length: >= MinimumRemoteLength })
        {
            return;
        }

        Log.Info("[LocalPush] Remote config -> notifications received! " + text);
        Notifications? remote;
        try
        {
            remote = JsonSerializer.Deserialize<Notifications>(text, PlayerPrefsEx.JsonOptions);
        }
        catch (JsonException ex)
        {
            Log.Warning("[LocalPush] The remote notifications are not a schedule; the configured one stays: " + ex.Message);
            return;
        }

        if (remote is { notifications: > 0, items: not null })
        {
            Config.DynamicData.notifications = remote;
        }
    }
}
