/*
 * Checks how notification texts are validated, scheduled and logged, when the leave event is
 * raised, and what happens to unreadable launch data. The constructor creates the host before
 * initializing MobileNotification and then counts its event in raised. Tests drive it directly,
 * through the host's pause and quit, or through the debug console, and read the outcome from
 * LocalNotifications and the captured log.
 */
using Engine;
using Lumex.Tests.Support;

namespace Lumex.Tests.Device;

public sealed class MobileNotificationTests : IDisposable
{
    private readonly TestEnvironment env = new();
    private readonly LogCapture log = new();
    private readonly EngineHost host = TestHost.Create();
    private int raised;

    public MobileNotificationTests()
    {
        MobileNotification.Initialize();
        MobileNotification.OnScheduleNotification += () => raised++;
    }

    public void Dispose()
    {
        host.Dispose();
        log.Dispose();
        env.Dispose();
    }

    /// <summary>
    /// The first two rows stand on either side of the limit, 9 and 10. A third piece of text is
    /// dropped, while a missing bar, an empty title or an empty body schedules nothing.
    /// </summary>
    [Theory]
    [InlineData(9, "Title|Body", "")]
    [InlineData(10, "Title|Body", "10:Title|Body")]
    [InlineData(10, "Title|Body|extra", "10:Title|Body")]
    [InlineData(3600, "No bar", "")]
    [InlineData(3600, "|Body", "")]
    [InlineData(3600, "Title|", "")]
    public void A_text_is_scheduled_only_with_a_title_a_body_and_a_delay_of_ten_seconds_or_more(int delay, string text, string expected)
    {
        MobileNotification.SendNotification(delay, text, MobileNotification.AppIcon);

        // The delay is worked back from the fire time, and rounding absorbs the moment that passes
        // between scheduling and this check.
        var held = LocalNotifications.All.Select(n => $"{(int)Math.Round((n.FireAt - LocalClock.Provider.GetUtcNow()).TotalSeconds)}:{n.Title}|{n.Body}");
        Assert.Equal(expected.Length == 0 ? [] : [expected], held);
        Assert.Equal(
            expected.Length == 0 ? [] : ["[LocalPush] Scheduled notification delay " + expected],
            log.Texts(LogLevel.Info).Where(t => t.StartsWith("[LocalPush] Scheduled", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_notification_carries_its_delay_title_and_body_in_that_order()
    {
        MobileNotification.SendNotification(3600, "Hi|There", "app_icon");

        Assert.Equal("""{"delayTime":3600,"title":"Hi","body":"There"}""", LocalNotifications.All.Single().Data);
    }

    [Fact]
    public void The_leave_is_signalled_once_per_absence_whether_the_game_is_paused_or_quits()
    {
        // Quitting while already paused adds no second signal; only a resume lets the next pause
        // count again.
        host.Pause();
        host.Quit();
        Assert.Equal(1, raised);

        host.Resume();
        host.Pause();
        Assert.Equal(2, raised);
    }

    [Theory]
    [InlineData(9, "Delay must be greater that 10 !", 0)]
    [InlineData(10, "[LocalPush] Scheduled notification delay 10:This is a test!|Stack Dash", 1)]
    public void The_consoles_test_notification_needs_a_delay_of_ten_seconds_or_more(int delay, string line, int count)
    {
        DebugConsole.Install();
        DebugConsole.RunCommand("game notif " + delay);

        Assert.Equal(count, LocalNotifications.All.Count);
        Assert.Contains(line, log.Texts(LogLevel.Info));
    }

    [Fact]
    public void A_launch_notification_whose_data_does_not_read_is_logged_and_gives_no_data()
    {
        var id = LocalNotifications.Schedule("com.zan.stackdash", "A", "B", LocalClock.Provider.GetUtcNow(), "", "{not json");
        // The launch id has to be set after Forget and before Initialize, since the second
        // Initialize is what reads the notification.
        host.Dispose();
        MobileNotification.Forget();
        LocalNotifications.LaunchNotificationId = id;

        MobileNotification.Initialize();

        Assert.Null(MobileNotification.receivedUserData);
        Assert.NotEmpty(log.Texts(LogLevel.Exception));
        Assert.Empty(LocalNotifications.All);
    }
}
