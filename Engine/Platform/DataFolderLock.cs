namespace Engine;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already using: both would write
/// the same records, and the last to quit would throw away what the other saved. Held as a lock
/// file, opened without sharing, for the whole run; the OS lets go of it when the process ends, even
/// when it is killed, so a crash never locks the player out.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "stackdash.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream, IReadOnlyList<string> removedLeftovers)
    {
        this.stream = stream;
        RemovedLeftovers = removedLeftovers;
    }

    /// <summary>The temporary files of an interrupted earlier run that <see cref="Acquire"/> deleted.</summary>
    public IReadOnlyList<string> RemovedLeftovers { get; }

    /// <summary>
    /// Takes the data folder for this run, then deletes the temporary files that a killed run left
    /// there (no one else can be writing them now).
    /// </summary>
    /// <param name="dataPath">The data folder, which exists.</param>
    /// <param name="isOwnFile">
    /// Names the files other layers keep in the folder, so that their fixed "&lt;name&gt;.tmp" files from
    /// earlier versions go too; the settings and the device id are known here.
    /// </param>
    /// <exception cref="DataFolderException">Another running copy holds the folder, or the lock file cannot be made.</exception>
    public static DataFolderLock Acquire(string dataPath, Func<string, bool>? isOwnFile = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataPath);
        var path = Path.Combine(dataPath, FileName);
        FileStream stream;
        try
        {
            // FileShare.None is a real lock: an exclusive flock on Unix, a sharing mode on Windows.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (File.Exists(path) && !Directory.Exists(path))
        {
            throw new DataFolderException(
                $"The data folder {dataPath} is in use by another running copy of the game: close it first, or {DataFolders.ChooseAnotherHint}", ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"The data folder {dataPath} cannot be locked for this run ({ex.Message.ReplaceLineEndings(" ")}); {DataFolders.ChooseAnotherHint}", ex);
        }

        var removed = AtomicFile.RemoveLeftovers(dataPath, name => IsEngineFile(name) || (isOwnFile?.Invoke(name) ?? false));
        return new DataFolderLock(stream, removed);
    }

    /// <summary>Lets go of the folder.</summary>
    public void Dispose() => stream.Dispose();

    private static bool IsEngineFile(string name) => name is SettingsStore.FileName or DeviceId.FileName;
}
