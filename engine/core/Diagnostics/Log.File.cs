namespace Engine;

public static partial class Log
{
    /// <summary>Starts appending every echoed line to <paramref name="path"/>, closing any previous log file.</summary>
    /// <param name="path">The log file; its folder is created if missing.</param>
    public static void OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Shared for reading so a player can tail the log while the game runs.
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var writer = new StreamWriter(stream) { AutoFlush = true };
        StreamWriter? previous;
        lock (gate)
        {
            previous = file;
            file = writer;
        }

        previous?.Dispose();
    }

    /// <summary>Stops writing to the log file, if one is open.</summary>
    public static void CloseFile()
    {
        StreamWriter? previous;
        lock (gate)
        {
            previous = file;
            file = null;
        }

        previous?.Dispose();
    }

    /// <summary>Back to a fresh log: no file, no subscribers, default level, echo to standard error.</summary>
    internal static void Reset()
    {
        CloseFile();
        MessageLogged = null;
        minimumLevel = LogLevel.Info;
        echo = null;
    }
}
