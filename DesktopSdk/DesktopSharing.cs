/*
 * Queues each share on the SDK's work, so the caller returns without a result and a failed file
 * operation shows up only in the SDK's log. Text and log shares meet in Write, while ShareFile
 * copies an existing file under its own name. Both routes take a free name in Folder, so earlier
 * shares stay.
 */
using System.Globalization;
using Orvanta;

namespace DesktopSdk;

/// <summary>Sharing: what the player shares is copied into the data folder's "shared" folder and logged, standing for the share sheet.</summary>
internal sealed class DesktopSharing(SdkCore sdk) : INativeSharing
{
    public const string FolderName = "shared";

    public string Folder => Path.Combine(sdk.DataFolder, FolderName);

    /// <summary>
    /// Counts whole seconds: a second text shared within the same one finds its name taken, and
    /// FreeName ends it in "-2.txt".
    /// </summary>
    private static string Stamp() => DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    public void ShareText(string? text) => sdk.Thread.Post("share text", () =>
        Write("text-" + Stamp() + ".txt", text ?? "", "text"));

    public void ShareLog() => sdk.Thread.Post("share log", () =>
        Write("nimbra-log-" + Stamp() + ".txt", string.Join('\n', sdk.LogLines()) + "\n", "the SDK's log"));

    public void ShareFile(string? path, string? text) => sdk.Thread.Post("share " + path, () =>
    {
        try
        {
            if (string.IsNullOrEmpty(path) || !File.Exists(path))
            {
                sdk.Error($"share: no file {path}");
                return;
            }

            Directory.CreateDirectory(Folder);
            var target = SafeFile.FreeName(Folder, Path.GetFileName(path));
            // Copies without overwriting, so a target created since FreeName looked raises an
            // IOException, logged below.
            File.Copy(path, target);
            sdk.Info($"shared {path} as {target}: {text}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            sdk.Error($"share {path}: {ex.Message}");
        }
    });

    private void Write(string fileName, string contents, string what)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var target = SafeFile.FreeName(Folder, fileName);
            File.WriteAllText(target, contents);
            sdk.Info($"shared {what} as {target}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            sdk.Error($"share {what}: {ex.Message}");
        }
    }
}
