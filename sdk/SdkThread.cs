using System.Diagnostics;
using Engine;

namespace DesktopSdk;

/// <summary>
/// The SDK's own thread: runs posted work in order, delayed work when it is due, and stops for good
/// when asked. All the SDK's answers leave from here, never from the game's main thread.
/// </summary>
internal sealed class SdkThread
{
    private readonly PriorityQueue<Action, (long Due, long Order)> work = new();
    // A plain object: the thread waits on it with Monitor.Wait, which System.Threading.Lock does not offer.
    private readonly object gate = new();
    private readonly Thread thread;
    private long order;
    private bool stopping;

    public SdkThread()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "Nimbra SDK" };
        thread.Start();
    }

    public int ManagedThreadId => thread.ManagedThreadId;

    public void Post(Action action) => PostDelayed(TimeSpan.Zero, action);

    public void PostDelayed(TimeSpan delay, Action action)
    {
        var due = Stopwatch.GetTimestamp() + (long)(Math.Max(0, delay.TotalSeconds) * Stopwatch.Frequency);
        lock (gate)
        {
            if (stopping)
            {
                return;
            }

            work.Enqueue(action, (due, order++));
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Drops what is still pending and ends the thread after the work in hand.</summary>
    public void Stop()
    {
        lock (gate)
        {
            stopping = true;
            work.Clear();
            Monitor.PulseAll(gate);
        }
    }

    private void Run()
    {
        while (Next() is { } action)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Nimbra SDK thread");
            }
        }
    }

    private Action? Next()
    {
        lock (gate)
        {
            while (true)
            {
                if (stopping)
                {
                    return null;
                }

                if (work.TryPeek(out var action, out var key))
                {
                    var wait = key.Due - Stopwatch.GetTimestamp();
                    if (wait <= 0)
                    {
                        work.Dequeue();
                        return action;
                    }

                    Monitor.Wait(gate, TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency) + TimeSpan.FromMilliseconds(1));
                }
                else
                {
                    Monitor.Wait(gate);
                }
            }
        }
    }
}
