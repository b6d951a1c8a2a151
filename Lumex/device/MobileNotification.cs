using System.Globalization;
using System.Text.Json;
using Engine;

namespace Lumex;

/// <summary>
/// Local notifications on the device's notification service, and the signal that the player is
/// leaving: <see cref="OnScheduleNotification"/> is raised once per absence (the first pause or
/// the quit since the last return), and every notification is cancelled when the player comes
/// back and at every start. Lives on the scene object "MobileNotification" for the whole run.
/// </summary>
public sealed class MobileNotification : Component
{
    /// <summary>The shortest delay, in seconds, a notification is scheduled with.</summary>
    public const int minDelay = 10;

    /// <summary>The scene object that carries the component.</summary>
    public const string ObjectName = "MobileNotification";

    /// <summary>The channel's description the player sees in the desktop's settings.</summary>
    public const string ChannelDescription = "Generic notifications";

    /// <summary>The icon of the test notification and of the game's own.</summary>
    public const string AppIcon = "app_icon";

    // Due notifications are looked for at most this often, in seconds of real time: each look reads the file.
    private const float DeliveryInterval = 1f;

    private static Action? onScheduleNotification;
    private static MobileNotification? instance;
    private float nextDelivery;

    /// <summary>Whether the player's leave has been signalled since the last return.</summary>
    public static bool localPushScheduled;

    /// <summary>The data of the notification that opened the game in this run, or null.</summary>
    public static UserData? receivedUserData;

    /// <summary>Raised when the player leaves (pause or quit), at most once per absence. Adding and removing are lock-free.</summary>
    public static event Action? OnScheduleNotification
    {
        add => LockFreeEvent.Add(ref onScheduleNotification, value);
        remove => LockFreeEvent.Remove(ref onScheduleNotification, value);
    }

    /// <summary>Start-up step after the first scene: creates the object "MobileNotification" unless it exists.</summary>
    public static void Initialize()
    {
        if (instance is { IsDestroyed: false })
        {
            return;
        }

        var host = new GameObject(ObjectName);
        GameObject.KeepAcrossScenes(host);
        host.AddComponent<MobileNotification>();
    }

    /// <summary>
    /// Schedules "title|body" <paramref name="delaySeconds"/> from now; a text without a
    /// non-empty title and body before and after its first "|" schedules nothing.
    /// </summary>
    public static void SendNotification(int delaySeconds, string text, string largIcon)
    {
        var pieces = (text ?? "").Split('|');
        if (pieces.Length >= 2 && pieces[0].Length > 0 && pieces[1].Length > 0)
        {
            SendNotification(delaySeconds, pieces[0], pieces[1], largIcon);
        }
    }

    /// <summary>Schedules a notification <paramref name="delaySeconds"/> from now, carrying its <see cref="UserData"/>; below <see cref="minDelay"/> nothing happens.</summary>
    public static void SendNotification(int delaySeconds, string title, string message, string largIcon)
    {
        if (delaySeconds < minDelay)
        {
            return;
        }

        var data = new UserData { delayTime = delaySeconds, title = title ?? "", body = message ?? "" };
        LocalNotifications.Schedule(
            Application.PackageIdentifier,
            data.title,
            data.body,
            LocalClock.Provider.GetUtcNow().AddSeconds(delaySeconds),
            largIcon ?? "",
            JsonSerializer.Serialize(data, PlayerPrefsEx.JsonOptions));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[LocalPush] Scheduled notification delay {0}:{1}|{2}", delaySeconds, data.title, data.body));
    }

    /// <summary>The console's "game notif": a test notification after <paramref name="delayInSeconds"/>.</summary>
    public static void TestNotif(int delayInSeconds)
    {
        if (delayInSeconds > minDelay - 1)
        {
            // "This is a test!" alone has no "|" and so no body, and a text without one is never
            // sent: the test gives it the game's name as its body so that it is seen.
            SendNotification(delayInSeconds, "This is a test!", Application.ProductName, AppIcon);
        }
        else
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Delay must be greater that {0} !", minDelay));
        }
    }

    /// <summary>Forgets the component, the launch data and the subscribers, as a new process would; for tests.</summary>
    internal static void Forget()
    {
        instance = null;
        localPushScheduled = false;
        receivedUserData = null;
        Interlocked.Exchange(ref onScheduleNotification, null);
    }

    /// <summary>Before the first frame: reads the launching notification's data, cancels everything, registers the channel.</summary>
    protected override void Awake()
    {
        instance = this;
        receivedUserData = ReadLaunchData();
        CancelAll();
        LocalNotifications.RegisterChannel(Application.PackageIdentifier, Application.ProductName, ChannelDescription, highImportance: true);
    }

    protected override void Update()
    {
        var now = Time.RealtimeSinceStartup;
        if (now < nextDelivery)
        {
            return;
        }

        nextDelivery = now + DeliveryInterval;
        LocalNotifications.DeliverDue(LocalClock.Provider.GetUtcNow());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            ScheduleLocalPush();
            return;
        }

        CancelAll();
        localPushScheduled = false;
    }

    protected override void OnApplicationQuit() => ScheduleLocalPush();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static void ScheduleLocalPush()
    {
        if (localPushScheduled)
        {
            return;
        }

        localPushScheduled = true;
        Volatile.Read(ref onScheduleNotification)?.Invoke();
    }

    private static void CancelAll()
    {
        var count = LocalNotifications.CancelAll();
        if (count > 0)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[LocalPush] Cancelled {0} notifications.", count));
        }
    }

    private static UserData? ReadLaunchData()
    {
        if (LocalNotifications.LaunchNotification() is not { Data.Length: > 0 } launch)
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<UserData>(launch.Data, PlayerPrefsEx.JsonOptions);
        }
        catch (JsonException ex)
        {
            Log.Exception(ex, "[LocalPush] The data of the notification the game was opened from");
            return null;
        }
    }

    /// <summary>What every notification carries: the delay it was scheduled with, its title and its body.</summary>
    public sealed class UserData
    {
        public int delayTime;
        public string title = "";
        public string body = "";
    }
}
