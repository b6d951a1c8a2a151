using System.Globalization;
using System.Reflection;
using Engine;

namespace Lumex;

/// <summary>
/// The developer console: an overlay over the game with every log line in colour (repeats
/// folded), the frame rate and the device, and a line to run the commands the libraries
/// register. Log lines may come from any thread: they wait in a pending list under its lock and
/// move into the visible log on the main thread. The pending list keeps the newest
/// <see cref="MaxPendingLines"/> lines, so a long session with the console closed cannot grow it
/// without end.
/// </summary>
public sealed partial class DebugConsole : Component
{
    /// <summary>Where the console's object is found in the scene.</summary>
    public const string ObjectName = "Console";

    /// <summary>How many lines wait at most; older ones are dropped first.</summary>
    public const int MaxPendingLines = 2000;

    /// <summary>How many lines the open console keeps; past that the oldest go, so a console left open stays small.</summary>
    public const int MaxShownLines = 5000;

    /// <summary>How many pending lines one pass moves into the log, so a backlog shows in seconds, not minutes.</summary>
    internal const int LinesPerPass = 200;

    internal static readonly List<(string Text, Color Color)> threadedList = [];
    internal static readonly List<ConsoleLine> textList = [];
    internal static readonly List<ConsoleCommand> methods = [];
    internal static int maxTextLength = 15000;
    internal static int droppedLines;

    /// <summary>Warnings, and the fps between poor and good.</summary>
    internal static readonly Color Yellow = new(1f, 0.92f, 0.016f);

    private static bool capturing;

    /// <summary>The open console, if any.</summary>
    public static DebugConsole? Instance { get; private set; }

    /// <summary>Rewrites the information text before it is shown.</summary>
    public static Func<string, string>? OnDisplayInfo { get; set; }

    /// <summary>Shares a saved log: the file's path and a title; the services install the platform's sharing here.</summary>
    public static Action<string, string>? FileSharer { get; set; }

    /// <summary>Whether a console is open; setting it opens one or destroys the open one at once.</summary>
    public static bool IsOpen
    {
        get => Instance is { IsDestroyed: false };
        set
        {
            if (value && !IsOpen)
            {
                var root = new GameObject(ObjectName);
                GameObject.KeepAcrossScenes(root);
                Instance = root.AddComponent<DebugConsole>();
            }
            else if (!value && Instance is { } open)
            {
                Instance = null;
                if (!open.IsDestroyed)
                {
                    GameObject.Destroy(open.GameObject);
                }
            }
        }
    }

    /// <summary>The registered commands, in the order they were registered.</summary>
    public static IReadOnlyList<ConsoleCommand> Commands => methods;

    /// <summary>The device id with a blank before every fourth character after the first: groups of four.</summary>
    public static string DisplayDeviceID => GroupsOfFour(Core.DeviceId);

    /// <summary>
    /// Starts taking every log line into the pending list (from any thread), so the console shows
    /// what happened before it was opened, and registers the framework's own commands.
    /// </summary>
    public static void Install()
    {
        if (!capturing)
        {
            capturing = true;
            Log.MessageLogged += OnLogged;
            DebugConsoleLink.OpenRequested += OnOpenRequested;
        }

        Register("save", "log", "", SaveLog);
        Register("clear", "cache", "", ClearCache);
        Register("clear", "data", "", ClearData);
        Register("path", "data", "", PathData);
        Register("path", "cache", "", PathCache);
        Register("game", "notif", "(delayInSeconds) : Test local notification system", (Action<int>)MobileNotification.TestNotif);
    }

    /// <summary>
    /// Adds a command, replacing one of the same space and name. An empty name becomes the
    /// function's name; an empty help lists the parameters as "name:type".
    /// </summary>
    public static void Register(string space, string name, string help, Delegate function)
    {
        ArgumentNullException.ThrowIfNull(function);
        var cmdSpace = (space ?? string.Empty).ToLowerInvariant();
        var cmdName = (string.IsNullOrEmpty(name) ? function.Method.Name : name).ToLowerInvariant();
        var cmdHelp = string.IsNullOrEmpty(help) ? ParameterHelp(function.Method) : help;
        methods.RemoveAll(m => m.Space == cmdSpace && m.Name == cmdName);
        methods.Add(new ConsoleCommand(cmdSpace, cmdName, cmdHelp, function));
    }

    /// <summary>Appends a pending line; callable from any thread.</summary>
    public static void AddLog(string str, Color color)
    {
        lock (threadedList)
        {
            threadedList.Add((str ?? string.Empty, color));
            if (threadedList.Count > MaxPendingLines)
            {
                var excess = threadedList.Count - MaxPendingLines;
                threadedList.RemoveRange(0, excess);
                droppedLines += excess;
            }
        }
    }

    /// <summary>Runs one command line; what it does, and anything wrong with it, is written to the log.</summary>
    public static void RunCommand(string str)
    {
        str ??= string.Empty;
        if (str.Trim().Equals("help", StringComparison.OrdinalIgnoreCase))
        {
            Log.Info(HelpText());
            return;
        }

        Log.Info("Execute: " + str);
        var pieces = str.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < 2)
        {
            Log.Info("Nothing to execute!");
            return;
        }

        var space = pieces[0].ToLowerInvariant();
        var name = pieces[1].ToLowerInvariant();
        var command = methods.Find(m => m.Space == space && m.Name == name);
        if (command is null)
        {
            Log.Info("Command not found!");
            return;
        }

        var parameters = command.Function.Method.GetParameters();
        if (pieces.Length - 2 != parameters.Length)
        {
            Log.Info("Mismatched parameters!\n" + command.Space + " " + command.Name + " " + command.Help);
            return;
        }

        var arguments = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            if (!TryConvert(pieces[i + 2], parameters[i].ParameterType, out arguments[i]))
            {
                Log.Info("Not a type value!");
                return;
            }
        }

        try
        {
            command.Function.DynamicInvoke(arguments);
        }
        catch (TargetInvocationException ex)
        {
            Log.Exception(ex.InnerException ?? ex, "Console command " + command.Space + " " + command.Name);
        }
    }

    /// <summary>What "help" prints: one line per command, its space, name and help.</summary>
    public static string HelpText()
    {
        if (methods.Count == 0)
        {
            return "No command founded!";
        }

        var list = new System.Text.StringBuilder("List of commands:\n");
        foreach (var m in methods)
        {
            list.Append(m.Space).Append(' ').Append(m.Name).Append(' ').Append(m.Help).Append('\n');
        }

        return list.ToString();
    }

    /// <summary>Writes the log to the cache folder, says where, and shares it.</summary>
    public static void SaveLog()
    {
        var text = new System.Text.StringBuilder();
        foreach (var line in textList)
        {
            text.Append(line.ShownText).Append('\n');
        }

        var path = Application.TemporaryCachePath + "/log" + LocalClock.Now.Ticks.ToString(CultureInfo.InvariantCulture) + ".txt";
        try
        {
            AtomicFile.WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text.Replace("\n", "\r\n").ToString()));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Can't save the log to " + path + ": " + ex.Message);
            return;
        }

        Log.Info("Saved to " + path);
        ShareFile(path, Application.ProductName + " " + Application.Version);
    }

    /// <summary>Deletes every setting and the downloads in the cache folder.</summary>
    public static void ClearCache()
    {
        Settings.DeleteAll();
        Settings.Save();
        PlayerPrefsEx.ClearCacheFolder();
        Log.Info("Cache Cleared");
    }

    /// <summary>Clears the cache, then every stored record.</summary>
    public static void ClearData()
    {
        ClearCache();
        PlayerPrefsEx.ClearData();
        Log.Info("Data Cleared");
    }

    /// <summary>Logs the data folder.</summary>
    public static void PathData() => Log.Info(Application.PersistentDataPath);

    /// <summary>Logs the cache folder.</summary>
    public static void PathCache() => Log.Info(Application.TemporaryCachePath);

    /// <summary>
    /// The memory figures the console shows. The desktop does not report graphics memory, so
    /// that figure reads 0; the others are the process's managed heap.
    /// </summary>
    public static string GetSystemInfo()
    {
        var gc = GC.GetGCMemoryInfo();
        var systemMb = gc.TotalAvailableMemoryBytes / (1024 * 1024);
        var allocated = GC.GetTotalMemory(false);
        var reserved = gc.HeapSizeBytes + gc.FragmentedBytes;
        return "GPU Memory: 0 - System Memory: " + systemMb + "\nTotalAllocatedMemory: " + allocated
            + "\nTotalReservedMemory: " + reserved + "\nTotalUnusedReservedMemory:" + Math.Max(0L, reserved - allocated);
    }

    /// <summary>Hands a file to the installed sharing; a failing one is logged and goes no further.</summary>
    internal static void ShareFile(string path, string title)
    {
        try
        {
            FileSharer?.Invoke(path, title);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Console share");
        }
    }

    /// <summary>Moves up to <paramref name="most"/> pending lines into <paramref name="into"/>, oldest first.</summary>
    internal static int TakePending(List<(string Text, Color Color)> into, int most)
    {
        lock (threadedList)
        {
            var count = Math.Min(most, threadedList.Count);
            into.AddRange(threadedList.GetRange(0, count));
            threadedList.RemoveRange(0, count);
            if (droppedLines > 0 && count > 0)
            {
                into.Insert(0, ("(" + droppedLines + " older lines were dropped while the console was closed)", Yellow));
                droppedLines = 0;
            }

            return count;
        }
    }

    /// <summary>Back to a launch without a console, commands or pending lines; for tests.</summary>
    internal static void Forget()
    {
        IsOpen = false;
        if (capturing)
        {
            Log.MessageLogged -= OnLogged;
            DebugConsoleLink.OpenRequested -= OnOpenRequested;
            capturing = false;
        }

        lock (threadedList)
        {
            threadedList.Clear();
            droppedLines = 0;
        }

        textList.Clear();
        methods.Clear();
        OnDisplayInfo = null;
        FileSharer = null;
        maxTextLength = 15000;
    }

    private static void OnOpenRequested() => IsOpen = true;

    private static void OnLogged(LogEntry entry)
    {
        if (string.IsNullOrEmpty(entry.Text))
        {
            return;
        }

        var color = entry.Level switch
        {
            LogLevel.Warning => Yellow,
            LogLevel.Error or LogLevel.Exception => Color.Red,
            _ => Color.White,
        };
        AddLog(entry.Text, color);
    }

    private static bool TryConvert(string piece, Type type, out object? value)
    {
        value = null;
        if (type == typeof(bool))
        {
            value = piece.Equals("true", StringComparison.OrdinalIgnoreCase);
        }
        else if (type == typeof(int))
        {
            value = int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0;
        }
        else if (type == typeof(string))
        {
            value = piece;
        }
        else if (type == typeof(float))
        {
            value = float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : 0f;
        }
        else
        {
            return false;
        }

        return true;
    }

    private static string ParameterHelp(MethodInfo method) =>
        string.Join(' ', method.GetParameters().Select(p => p.Name + ":" + TypeWord(p.ParameterType)));

    private static string TypeWord(Type type) =>
        type == typeof(bool) ? "bool"
        : type == typeof(int) ? "int"
        : type == typeof(string) ? "string"
        : type == typeof(float) ? "float"
        : type.Name;

    private static string GroupsOfFour(string id)
    {
        var grouped = new System.Text.StringBuilder(id.Length + id.Length / 4);
        for (var i = 0; i < id.Length; i++)
        {
            if (i > 0 && i % 4 == 0)
            {
                grouped.Append(' ');
            }

            grouped.Append(id[i]);
        }

        return grouped.ToString();
    }
}
