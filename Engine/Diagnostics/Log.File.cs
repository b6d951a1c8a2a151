using System.Globalization;

namespace Engine;

public static partial class Log
{
    /// <summary>What the previous launch's log is renamed with, before its extension: "stackdash.log" becomes "stackdash.prev.log".</summary>
    public const string PreviousMarker = ".prev";

    private static TimeProvider clock = TimeProvider.System;

    /// <summary>Where the log file's timestamps come from; tests pin it.</summary>
    internal static TimeProvider Clock
    {
        get => clock;
        set => clock = value ?? TimeProvider.System;
    }

    /// <summary>
    /// Starts this launch's log file at <paramref name="path"/>: the previous launch's file, if any,
    /// becomes <see cref="PreviousPathFor"/> (replacing the one before it), so the log never grows
    /// past two launches. Never throws: when the file cannot be made (a folder in its place, a
    /// read-only disk) one warning says so and the log goes on to standard error alone.
    /// </summary>
    /// <param name="path">This launch's log file; its folder is created if missing.</param>
    /// <returns>True when the file is open.</returns>
    public static bool OpenLaunchFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var append = false;
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, PreviousPathFor(path), overwrite: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Better one longer file than losing the previous launch's lines.
            append = true;
            Warning($"The previous log could not be kept as {PreviousPathFor(path)} ({ex.Message}); this launch's log goes on after it.");
        }

        try
        {
            Open(path, append ? FileMode.Append : FileMode.Create);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var problem = Directory.Exists(path) ? "a folder is in its place" : ex.Message;
            Warning($"The log file {path} cannot be written ({problem}); logging to standard error only.");
            return false;
        }
    }

    /// <summary>The name the previous launch's log is kept under: the marker before the extension.</summary>
    /// <param name="path">This launch's log file.</param>
    public static string PreviousPathFor(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + PreviousMarker + Path.GetExtension(path));
    }

    /// <summary>Starts appending every echoed line to <paramref name="path"/>, closing any previous log file.</summary>
    /// <param name="path">The log file; its folder is created if missing.</param>
    public static void OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Open(path, FileMode.Append);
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
        clock = TimeProvider.System;
    }

    private static void Open(string path, FileMode mode)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Shared for reading so a player can tail the log while the game runs.
        var stream = new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite);
        var writer = new StreamWriter(stream) { AutoFlush = true };
        StreamWriter? previous;
        lock (gate)
        {
            previous = file;
            file = writer;
        }

        previous?.Dispose();
    }

    // Local time with its offset: readable, and still one instant in the hour that repeats.
    private const string TimestampFormat = "yyyy-MM-dd'T'HH:mm:ss.fffzzz";

    private static string Timestamp() =>
        clock.GetLocalNow().ToString(TimestampFormat, CultureInfo.InvariantCulture);
}
