/*
 * Exercises the notification service through its public calls and through its file on disk, with
 * process start replaced by a delegate that only records. The constructor resets the application,
 * points it at a temporary folder and installs that delegate before a test touches the service.
 * Tests then schedule entries around one fixed time, pass chosen clock values to DeliverDue, and
 * compare the returned count, the recorded start infos and the entries left in the list.
 */
using System.Diagnostics;
using Engine.Tests.Support;

namespace Engine.Tests.Platform;

public sealed class LocalNotificationsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<ProcessStartInfo> started = [];
    private readonly DateTimeOffset now = new(2030, 1, 2, 3, 4, 5, TimeSpan.Zero);

    public LocalNotificationsTests()
    {
        Application.Reset();
        Application.Initialize(Path.Combine(folder.Path, "data"), Path.Combine(folder.Path, "cache"));
        LocalNotifications.Launcher = info =>
        {
            started.Add(info);
            return true;
        };
    }

    public void Dispose()
    {
        Application.Reset();
        folder.Dispose();
    }

    /// <summary>
    /// The texts fail in different ways: broken syntax, no content, a null list entry, and an
    /// object where a list belongs. The last two are valid JSON, so a syntax check alone would let
    /// them through.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("""{"nextId":1,"notifications":[null]}""")]
    [InlineData("""{"notifications":{"id":1}}""")]
    public void A_file_that_does_not_decode_is_kept_aside_and_the_service_starts_empty(string damaged)
    {
        File.WriteAllText(LocalNotifications.FilePath, damaged);

        // Reading All makes the service load the damaged file, so it has to come before the look
        // at the .bad copy.
        Assert.Empty(LocalNotifications.All);
        Assert.Equal(damaged, File.ReadAllText(LocalNotifications.FilePath + ".bad"));

        var id = LocalNotifications.Schedule("c", "T", "B", now, "", "");
        Assert.Equal([id], LocalNotifications.All.Select(n => n.Id));
    }

    [Fact]
    public void A_due_notification_is_shown_once_with_each_text_as_its_own_argument_and_stays_until_cancelled()
    {
        LocalNotifications.FindTool = () => "/usr/bin/notify-send";
        // The title looks like an option and the body like shell code, so splitting or shell
        // expansion would show in the argument list.
        LocalNotifications.Schedule("c", "-u critical", "$(rm -rf ~); echo", now, "app_icon", "");
        LocalNotifications.Schedule("c", "Later", "Not yet", now.AddHours(1), "", "");

        // One second early gives 0 and the due instant itself gives 1. The repeat gives 0 because
        // the entry is marked as shown, not removed.
        Assert.Equal(0, LocalNotifications.DeliverDue(now.AddSeconds(-1)));
        Assert.Equal(1, LocalNotifications.DeliverDue(now));
        Assert.Equal(0, LocalNotifications.DeliverDue(now));

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        // The "--" ends option parsing, so a title that starts with a dash still arrives as text.
        Assert.Equal(["--app-name=Stack Dash", "--urgency=normal", "--icon=app_icon", "--", "-u critical", "$(rm -rf ~); echo"], info.ArgumentList);
        Assert.Equal([true, false], LocalNotifications.All.Select(n => n.Shown));
        Assert.Equal(2, LocalNotifications.CancelAll());
        Assert.Empty(LocalNotifications.All);
    }

    [Fact]
    public void While_nothing_is_due_the_check_reads_nothing_and_allocates_nothing()
    {
        LocalNotifications.Schedule("c", "Later", "Not yet", now.AddHours(1), "", "");
        // An unmeasured first check, so that one-time work does not count as allocation in the
        // loop.
        LocalNotifications.DeliverDue(now);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            LocalNotifications.DeliverDue(now.AddSeconds(i));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, LocalNotifications.DeliverDue(now.AddHours(1)));
    }

    [Fact]
    public void A_file_written_by_another_process_is_read_again_at_the_next_check()
    {
        LocalNotifications.FindTool = () => "/usr/bin/notify-send";
        LocalNotifications.Schedule("c", "Later", "Not yet", now.AddHours(1), "", "");
        Assert.Equal(0, LocalNotifications.DeliverDue(now));

        var text = File.ReadAllText(LocalNotifications.FilePath).Replace("\"Later\"", "\"Now\"", StringComparison.Ordinal);
        var fireAt = now.AddHours(1).ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        var earlier = now.ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        // Without this match the Replace below would change nothing, and the test would fail
        // further down for a less obvious reason.
        Assert.Contains(fireAt, text, StringComparison.Ordinal);
        File.WriteAllText(LocalNotifications.FilePath, text.Replace(fireAt, earlier, StringComparison.Ordinal));
        // Moves the time stamp on by a second, so the rewrite shows even if both writes got the
        // same stamp.
        File.SetLastWriteTimeUtc(LocalNotifications.FilePath, File.GetLastWriteTimeUtc(LocalNotifications.FilePath).AddSeconds(1));

        Assert.Equal(1, LocalNotifications.DeliverDue(now));
        Assert.Equal("Now", Assert.Single(started).ArgumentList[^2]);
    }

    [Fact]
    public void Without_the_desktop_tool_a_due_notification_is_logged()
    {
        var lines = new List<string>();
        void OnLogged(LogEntry entry) => lines.Add(entry.Text);
        Log.MessageLogged += OnLogged;
        LocalNotifications.FindTool = () => null;
        LocalNotifications.Schedule("c", "Title", "Body", now, "", "");

        LocalNotifications.DeliverDue(now);
        Log.MessageLogged -= OnLogged;

        Assert.Empty(started);
        Assert.Contains(lines, t => t.EndsWith("Title|Body", StringComparison.Ordinal));
    }

    [Fact]
    public void Numbers_are_never_handed_out_twice_and_the_launch_notification_is_found_by_its_number()
    {
        var first = LocalNotifications.Schedule("c", "A", "B", now, "", "one");
        // Emptying the list must not restart the numbering, or the second entry would reuse the
        // first number.
        LocalNotifications.CancelAll();
        var second = LocalNotifications.Schedule("c", "C", "D", now, "", "two");

        LocalNotifications.LaunchNotificationId = second;
        Assert.NotEqual(first, second);
        Assert.Equal("two", LocalNotifications.LaunchNotification()?.Data);

        LocalNotifications.LaunchNotificationId = first;
        Assert.Null(LocalNotifications.LaunchNotification());
    }
}
