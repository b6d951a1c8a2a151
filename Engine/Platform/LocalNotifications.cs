using System.Diagnostics;
using System.Globalization;

namespace Engine;

/// <summary>
/// The device's local notifications, as a desktop does them: what is scheduled is kept in the
/// data folder's "notifications.json" (written atomically, so a crash leaves the old list or the
/// new one), shown by <c>notify-send</c> when it falls due while the game runs, or only logged
/// where that tool is not installed. The program names the notification the game was opened from
/// (<see cref="LaunchNotificationId"/>); its data is read before anything is cancelled.
/// </summary>
public static class LocalNotifications
{
    private static readonly Dictionary<string, (string Name, string Description, bool HighImportance)> Channels = new(StringComparer.Ordinal);
    private static string? toolPath;
    private static bool toolLooked;

    // The file's path, made again only when the data folder changes: it is asked for every second.
    private static string? filePathFolder;
    private static string? filePath;

    // When the earliest notification not shown yet is due, as the file held it at its last read or
    // write here (stamped with the file's write time then), so that the check for due
    // notifications reads and decodes the file only when one may be due or the file changed.
    private static string? duePath;
    private static DateTime dueStamp;
    private static DateTimeOffset nextDue;

    /// <summary>The number of the notification the game was opened from, or null for an ordinary start.</summary>
    public static int? LaunchNotificationId { get; set; }

    /// <summary>Shows a due notification on the desktop; tests swap it to see what would have run.</summary>
    internal static Func<ProcessStartInfo, bool> Launcher { get; set; } = NotifySend.Launch;

    /// <summary>Where <c>notify-send</c> is, or null when it is not installed; tests pin it.</summary>
    internal static Func<string?> FindTool { get; set; } = NotifySend.Find;

    /// <summary>The service's file: "notifications.json" in the data folder.</summary>
    public static string FilePath
    {
        get
        {
            var folder = Application.PersistentDataPath;
            if (!ReferenceEquals(folder, filePathFolder) || filePath is null)
            {
                filePath = Path.Combine(folder, NotificationFile.FileName);
                filePathFolder = folder;
            }

            return filePath;
        }
    }

    /// <summary>Every notification held now, scheduled or shown, in the order they were sent.</summary>
    public static IReadOnlyList<ScheduledNotification> All => NotificationFile.Load(FilePath).Notifications;

    /// <summary>Registers (or updates) a channel that notifications are sent on.</summary>
    /// <param name="id">The channel's identifier.</param>
    /// <param name="name">The name the player sees.</param>
    /// <param name="description">What the channel is for.</param>
    /// <param name="highImportance">Whether its notifications ask for attention.</param>
    public static void RegisterChannel(string id, string name, string description, bool highImportance)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        Channels[id] = (name ?? "", description ?? "", highImportance);
    }

    /// <summary>The notification named by <see cref="LaunchNotificationId"/>, or null when none was given or it is not held (it was cancelled already, or never sent).</summary>
    public static ScheduledNotification? LaunchNotification()
    {
        if (LaunchNotificationId is not { } id)
        {
            return null;
        }

        var found = NotificationFile.Load(FilePath).Notifications.Find(n => n.Id == id);
        if (found is null)
        {
            Log.Warning($"The game was opened from notification {id.ToString(CultureInfo.InvariantCulture)}, which is not scheduled or shown; starting as usual.");
        }

        return found;
    }

    /// <summary>Schedules a notification on <paramref name="channel"/>, due at <paramref name="fireAt"/>.</summary>
    /// <param name="channel">A channel's identifier.</param>
    /// <param name="title">The first line.</param>
    /// <param name="body">The text under it.</param>
    /// <param name="fireAt">When it is due.</param>
    /// <param name="largeIcon">The icon's name.</param>
    /// <param name="data">The sender's data, handed back when the game is opened from it.</param>
    /// <returns>The notification's number.</returns>
    public static int Schedule(string channel, string title, string body, DateTimeOffset fireAt, string largeIcon, string data)
    {
        var file = NotificationFile.Load(FilePath);
        var id = file.NextId++;
        file.Notifications.Add(new ScheduledNotification
        {
            Id = id,
            Channel = channel ?? "",
            Title = title ?? "",
            Body = body ?? "",
            FireAt = fireAt.ToUniversalTime(),
            LargeIcon = largeIcon ?? "",
            Data = data ?? "",
        });
        var path = FilePath;
        Remember(path, file, file.Save(path));
        return id;
    }

    /// <summary>Cancels every scheduled and shown notification; the numbers go on counting.</summary>
    /// <returns>How many were cancelled.</returns>
    public static int CancelAll()
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            return 0;
        }

        var file = NotificationFile.Load(path);
        var count = file.Notifications.Count;
        var saved = true;
        if (count > 0)
        {
            file.Notifications.Clear();
            saved = file.Save(path);
        }

        Remember(path, file, saved);
        return count;
    }

    /// <summary>
    /// Shows the notifications that are due at <paramref name="now"/> and not shown yet: by
    /// <c>notify-send</c> when it is installed, in the log otherwise. They stay held, as shown,
    /// until cancelled.
    /// </summary>
    /// <returns>How many were shown.</returns>
    public static int DeliverDue(DateTimeOffset now)
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            return 0;
        }

        if (now < nextDue && ReferenceEquals(path, duePath) && File.GetLastWriteTimeUtc(path) == dueStamp)
        {
            return 0;
        }

        var file = NotificationFile.Load(path);
        var shown = 0;
        foreach (var notification in file.Notifications)
        {
            if (notification.Shown || notification.FireAt > now)
            {
                continue;
            }

            notification.Shown = true;
            shown++;
            Show(notification);
        }

        var saved = true;
        if (shown > 0)
        {
            saved = file.Save(path);
        }

        Remember(path, file, saved);
        return shown;
    }

    /// <summary>Back to a fresh process: no channels, no launch notification, the real tool; for tests.</summary>
    public static void Reset()
    {
        Channels.Clear();
        LaunchNotificationId = null;
        Launcher = NotifySend.Launch;
        FindTool = NotifySend.Find;
        toolPath = null;
        toolLooked = false;
        filePathFolder = null;
        filePath = null;
        duePath = null;
    }

    // A file that could not be written holds something else than what is known here: it is read again next time.
    private static void Remember(string path, NotificationFile file, bool saved)
    {
        if (!saved || !File.Exists(path))
        {
            duePath = null;
            return;
        }

        var due = DateTimeOffset.MaxValue;
        foreach (var notification in file.Notifications)
        {
            if (!notification.Shown && notification.FireAt < due)
            {
                due = notification.FireAt;
            }
        }

        nextDue = due;
        dueStamp = File.GetLastWriteTimeUtc(path);
        duePath = path;
    }

    private static void Show(ScheduledNotification notification)
    {
        if (!toolLooked)
        {
            toolPath = FindTool();
            toolLooked = true;
        }

        var high = !Channels.TryGetValue(notification.Channel, out var channel) || channel.HighImportance;
        if (toolPath is { } tool && Launcher(NotifySend.StartInfoFor(tool, notification, Application.ProductName, high)))
        {
            Log.Info($"Notification {notification.Id.ToString(CultureInfo.InvariantCulture)} shown: {notification.Title}|{notification.Body}");
            return;
        }

        var why = toolPath is null ? NotifySend.ToolName + " is not installed" : NotifySend.ToolName + " did not start";
        Log.Info($"Notification {notification.Id.ToString(CultureInfo.InvariantCulture)} due ({why}): {notification.Title}|{notification.Body}");
    }
}
