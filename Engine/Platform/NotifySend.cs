using System.Diagnostics;

namespace Engine;

/// <summary>Shows a notification on the desktop with the freedesktop tool <c>notify-send</c>, when it is installed.</summary>
internal static class NotifySend
{
    public const string ToolName = "notify-send";

    /// <summary>The tool's full path on the PATH, or null when it is not installed.</summary>
    public static string? Find()
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, ToolName);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// Every text goes in as its own argument with no shell in between, and "--" ends the options,
    /// so a title such as "-u critical" or "$(rm -rf ~)" is shown as it is.
    /// </summary>
    public static ProcessStartInfo StartInfoFor(string tool, ScheduledNotification notification, string appName, bool highImportance)
    {
        var info = new ProcessStartInfo(tool) { UseShellExecute = false };
        info.ArgumentList.Add("--app-name=" + appName);
        info.ArgumentList.Add("--urgency=" + (highImportance ? "normal" : "low"));
        if (notification.LargeIcon.Length > 0)
        {
            info.ArgumentList.Add("--icon=" + notification.LargeIcon);
        }

        info.ArgumentList.Add("--");
        info.ArgumentList.Add(notification.Title);
        info.ArgumentList.Add(notification.Body);
        return info;
    }

    public static bool Launch(ProcessStartInfo info) => HelperProgram.Start(info, "show a notification");
}
