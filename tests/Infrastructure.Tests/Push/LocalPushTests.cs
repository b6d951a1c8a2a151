/*
 * Checks that leaving the game schedules local notifications, that returning or starting again
 * cancels them, and that their texts rotate from one leave to the next. Launch brings up the
 * notification layer, then LocalPush, then the services. The tests then drive the host's pause,
 * resume and quit and compare what is pending through Held, which turns it into one string. The
 * rotation position lives in Settings, so it carries over a restart.
 */
using Engine;
using Lumex;
using TestSupport;

namespace Infrastructure.Tests.Push;

public sealed class LocalPushTests : ServicesTestBase
{
    /// <summary>
    /// Written in the format Held produces: delay in seconds, title, body, with entries separated
    /// by semicolons. The delays are one day and three days.
    /// </summary>
    private const string Designed = "86400:Your stack is waiting!|Come back and build a taller one than yesterday.;259200:We miss you!|Your runner is warming up. Jump back in for a quick level.";

    private void Launch()
    {
        MobileNotification.Initialize();
        LocalPush.Initialize();
        StartServices(Backend);
        RunUntilCompleted();
    }

    private static string Held() =>
        string.Join(";", LocalNotifications.All.Select(n => $"{(int)Math.Round((n.FireAt - LocalClock.Provider.GetUtcNow()).TotalSeconds)}:{n.Title}|{n.Body}"));

    [Fact]
    public void Each_leave_schedules_every_entry_once_with_its_next_text_and_coming_back_cancels_them()
    {
        Launch();

        Host.Pause();
        // A second pause without a resume must neither duplicate the entries nor advance the
        // texts.
        Host.Pause();
        Assert.Equal(Designed, Held());

        Host.Resume();
        Assert.Empty(LocalNotifications.All);

        Host.Pause();
        Assert.Equal(
            "86400:New roads ahead|Fresh levels are ready. Can you keep your colour?;259200:Gems to collect|Upgrades are cheaper than you think. Come and power up.",
            Held());

        Host.Resume();
        Host.Pause();
        // Each entry has two texts, so the third leave is back at the first. The stored index
        // keeps counting to 3 instead of wrapping, and three leaves of two entries give the six
        // log lines.
        Assert.Equal(Designed, Held());
        Assert.Equal((3, 3), (Settings.GetInt(LocalPush.IndexKey(0)), Settings.GetInt(LocalPush.IndexKey(1))));
        Assert.Equal(6, Log.Texts(LogLevel.Info).Count(t => t.StartsWith("[LocalPush] Scheduled notification delay ", StringComparison.Ordinal)));
    }

    [Fact]
    public void What_was_scheduled_when_the_game_quit_is_cancelled_at_the_next_start_and_the_texts_go_on_turning()
    {
        Launch();
        Host.Quit();
        Assert.Equal(2, LocalNotifications.All.Count);

        Restart();
        Launch();
        Assert.Empty(LocalNotifications.All);

        Host.Quit();
        Assert.StartsWith("86400:New roads ahead|", Held(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A remote schedule wins only if it parses and its notifications value is 1. In the winning
    /// row the entries with a 9-second delay or with no texts are dropped, leaving the 3600-second
    /// one. Unreadable input falls back to the designed schedule with a warning, while empty or
    /// switched-off input does so silently.
    /// </summary>
    [Theory]
    [InlineData("", Designed, false)]
    [InlineData("{ }", Designed, false)]
    [InlineData("""{"notifications":1,"items":[{"delaySeconds":3600,"texts":["Back|Now"]},{"delaySeconds":9,"texts":["Too|Soon"]},{"texts":[]}]}""", "3600:Back|Now", false)]
    [InlineData("""{"notifications":0,"items":[{"delaySeconds":3600,"texts":["Back|Now"]}]}""", Designed, false)]
    [InlineData("""{"notifications":1,"items":[{"delaySeconds":"soon"}]}""", Designed, true)]
    [InlineData("not a schedule at all", Designed, true)]
    public void A_remote_schedule_replaces_the_designed_one_only_when_it_reads_and_asks_to(string remote, string scheduled, bool warned)
    {
        Backend.Remote[LocalPush.RemoteKey] = remote;
        Launch();

        Host.Pause();

        Assert.Equal(scheduled, Held());
        Assert.Equal(warned, Log.Texts(LogLevel.Warning).Any(t => t.StartsWith("[LocalPush] The remote notifications", StringComparison.Ordinal)));
        // Remote text shorter than five characters, such as the empty string or "{ }", is not even
        // logged as received.
        Assert.Equal(remote.Length >= 5, Logged("[LocalPush] Remote config -> notifications received! " + remote));
    }

    [Fact]
    public void A_run_opened_from_a_notification_reports_its_title_and_delay()
    {
        Launch();
        MobileNotification.SendNotification(3600, "Come back|Your stack waits", "app_icon");
        var id = LocalNotifications.All.Single().Id;

        Restart();
        // Must be set after the restart and before the launch, since start-up is where the opening
        // notification is looked up and reported.
        LocalNotifications.LaunchNotificationId = id;
        Launch();

        Assert.Contains("LogEvent notif_open {title=Come back, delay=3600}", Backend.Events);
        Assert.Empty(LocalNotifications.All);
    }

    [Fact]
    public void A_leave_before_start_up_has_finished_schedules_nothing()
    {
        MobileNotification.Initialize();
        LocalPush.Initialize();

        // Pauses with LocalPush initialized but the services never started, so leaving this early
        // must have no effect.
        Host.Pause();

        Assert.Empty(LocalNotifications.All);
    }
}
