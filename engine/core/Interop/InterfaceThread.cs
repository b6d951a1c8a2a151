using System.Collections.Concurrent;

namespace Engine.Interop;

/// <summary>
/// The stand-in for the phone's UI thread: one background thread that runs posted actions in
/// order. It starts with the first post and lives as long as the process.
/// </summary>
internal static class InterfaceThread
{
    private static readonly BlockingCollection<Action> pending = [];
    private static readonly Lazy<Thread> thread = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);

    [ThreadStatic]
    private static bool isCurrent;

    public static bool IsCurrent => isCurrent;

    public static void Post(Action action)
    {
        _ = thread.Value;
        pending.Add(action);
    }

    private static Thread Start()
    {
        var worker = new Thread(Run) { IsBackground = true, Name = "Interop interface thread" };
        worker.Start();
        return worker;
    }

    private static void Run()
    {
        isCurrent = true;
        foreach (var action in pending.GetConsumingEnumerable())
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "interface thread");
            }
        }
    }
}
