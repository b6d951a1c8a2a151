/*
 * Saves shared texts, files and the SDK's log as files of their own. Each call posts its work to
 * the SDK thread and returns at once, so the game learns of success or failure only through the
 * log. Text and log go through Write, while a file is copied under its own name; both ask
 * SafeFile.FreeName for an unused name.
 */
using System.Globalization;
using Engine.Interop;

namespace DesktopSdk;

/// <summary>Sharing: what the player shares is copied into the data folder's "shared" folder and logged, standing for the share sheet.</summary>
internal sealed class DesktopSharing(SdkCore sdk)
{
    public const string JavaName = "io.brisko.nimbra.Sharing";
    public const string FolderName = "shared";

    public string Folder => Path.Combine(sdk.DataFolder, FolderName);

    public static NativeClass Declare()
    {
        var s = JavaType.String;
        return new NativeClass<DesktopSharing>(JavaName)
            .Method("shareText", [s], (h, a) => h.ShareText((string?)a[0]))
            .Method("shareFile", [s, s], (h, a) => h.ShareFile((string?)a[0], (string?)a[1]))
            .Method("shareLog", h => h.ShareLog());
    }

    /// <summary>
    /// Counts whole seconds when the posted work runs, so two texts in one second get the same
    /// stamp; FreeName then ends the second name in "-2.txt".
    /// </summary>
    private static string Stamp() => DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    private void ShareText(string? text) => sdk.Thread.Post(() =>
        Write("text-" + Stamp() + ".txt", text ?? "", "text"));

    private void ShareLog() => sdk.Thread.Post(() =>
        Write("nimbra-log-" + Stamp() + ".txt", string.Join('\n', sdk.LogLines()) + "\n", "the SDK's log"));

    private void ShareFile(string? path, string? text) => sdk.Thread.Post(() =>
    {
        try
        {
            // File.Exists is also false for a folder, so only an existing file gets past here.
            if (string.IsNullOrEmpty(path) || !File.Exists(path))
            {
                sdk.Error($"share: no file {path}");
                return;
            }

            Directory.CreateDirectory(Folder);
            var target = SafeFile.FreeName(Folder, Path.GetFileName(path));
            // Copy does not overwrite: if the target has appeared since FreeName looked, it throws
            // an IOException, which is logged below.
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
