using Engine;

namespace Lumex;

public static partial class PlayerPrefsEx
{
    /// <summary>How long wiping the data waits for the writes still on their way to the disk.</summary>
    private static readonly TimeSpan WipeWaitLimit = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Writes <paramref name="data"/> to the data folder + "/" + <paramref name="path"/>, replacing the
    /// file only once the new bytes are complete on disk; in a running game that happens on the
    /// file's background writer (<see cref="FileWriteQueue.Shared"/>), and reads meanwhile see the new
    /// bytes. A failure is logged and the old file stays. <paramref name="data"/> must not change afterwards.
    /// </summary>
    public static void SaveData(string path, byte[] data)
    {
        try
        {
            FileWriteQueue.Shared.Write(FullPath(path), data);
        }
        catch (Exception ex)
        {
            Log.Error("Can't save the file: " + ex.Message);
        }
    }

    /// <summary>The bytes of the data folder + "/" + <paramref name="path"/>, or null when there is no such file or it can't be read.</summary>
    public static byte[]? LoadData(string path) => TryLoadData(path, out var bytes, out _) ? bytes : null;

    /// <summary>
    /// Reads a file of the data folder. False with the error when it exists but cannot be read; true
    /// with null when there is no such file.
    /// </summary>
    internal static bool TryLoadData(string path, out byte[]? bytes, out Exception? error)
    {
        error = null;
        try
        {
            var fullPath = FullPath(path);
            if (FileWriteQueue.Shared.TryGetPending(fullPath, out var pending))
            {
                // Not on the disk yet, but it is what the record is now.
                bytes = (byte[])pending!.Clone();
                return true;
            }

            bytes = File.Exists(fullPath) ? File.ReadAllBytes(fullPath) : null;
            return true;
        }
        catch (Exception ex)
        {
            Log.Error("Can't read file: " + ex.Message);
            bytes = null;
            error = ex;
            return false;
        }
    }

    /// <summary>
    /// Deletes everything in the data folder and the cache folder: every stored record, the
    /// settings, cached downloads; not the data folder's lock. What can't be deleted is skipped. The debug console's
    /// "clear data" command comes down to this.
    /// </summary>
    public static void ClearData()
    {
        var dataFolder = Application.PersistentDataPath;
        var cacheFolder = Application.TemporaryCachePath;

        // A record still on its way would land after the wipe and bring back what was wiped.
        foreach (var left in FileWriteQueue.Shared.Drain(WipeWaitLimit))
        {
            Log.Warning($"Wiping the data while {left} is still being written; it may come back.");
        }

        Wipe(dataFolder);
        Wipe(cacheFolder);

        // The cache may sit inside the data folder; both must exist again for what runs next.
        TryRun(() => Directory.CreateDirectory(dataFolder));
        TryRun(() => Directory.CreateDirectory(cacheFolder));
    }

    /// <summary>Deletes everything in the cache folder (downloads, saved logs); what can't be deleted is skipped.</summary>
    public static void ClearCacheFolder()
    {
        var cacheFolder = Application.TemporaryCachePath;
        Wipe(cacheFolder);
        TryRun(() => Directory.CreateDirectory(cacheFolder));
    }

    private static string FullPath(string path) => Application.PersistentDataPath + "/" + path;

    private static void Wipe(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(folder))
        {
            // The lock must stay while the run holds it, or a second copy of the game could start on the folder.
            if (Path.GetFileName(file) != DataFolderLock.FileName)
            {
                TryRun(() => File.Delete(file));
            }
        }

        foreach (var child in Directory.GetDirectories(folder))
        {
            TryRun(() => Directory.Delete(child, recursive: true));
        }
    }

    private static void TryRun(Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A file in use stays; the rest still goes.
        }
    }
}
