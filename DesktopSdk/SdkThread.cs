using System.Diagnostics;
using Engine;

namespace DesktopSdk;

/// <summary>
/// The SDK's own thread, on the machine's clock: runs posted work in order, delayed work when it is
/// due, and stops for good when asked. All the SDK's answers then leave from here, never from the
/// game's main thread.
/// </summary>
internal sealed class SdkThread : SdkWork
{
    private readonly PriorityQueue<(string What, Action Action), (long Due, long Order)> work = new();
    // A plain object: the thread waits on it with Monitor.Wait, which System.Threading.Lock does not offer.
    private readonly object gate = new();
    private readonly Thread thread;
    private long order;
    private bool stopping;
    private bool draining;
    private string? running;

    public SdkThread()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "Nimbra SDK" };
        thread.Start();
    }

    public int ManagedThreadId => thread.ManagedThreadId;

    public override void PostDelayed(TimeSpan delay, string what, Action action)
    {
        var due = Stopwatch.GetTimestamp() + (long)(Math.Max(0, delay.TotalSeconds) * Stopwatch.Frequency);
        lock (gate)
        {
            if (stopping)
            {
                return;
            }

            work.Enqueue((what, action), (due, order++));
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Drops what is still pending and ends the thread after the work in hand.</summary>
    public override void Stop()
    {
        lock (gate)
        {
            stopping = true;
            work.Clear();
            Monitor.PulseAll(gate);
        }
    }

    public override IReadOnlyList<string> Drain(TimeSpan limit)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(Math.Max(0, limit.TotalSeconds) * Stopwatch.Frequency);
        List<string> left = [];
        lock (gate)
        {
            draining = true;
            Monitor.PulseAll(gate);
            while (!stopping && (work.Count > 0 || running is not null))
            {
                var wait = deadline - Stopwatch.GetTimestamp();
                if (wait <= 0)
                {
                    break;
                }

                Monitor.Wait(gate, TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency) + TimeSpan.FromMilliseconds(1));
            }

            if (running is not null)
            {
                left.Add(running);
            }

            foreach (var (item, _) in work.UnorderedItems.OrderBy(static i => i.Priority))
            {
                left.Add(item.What);
            }

            stopping = true;
            work.Clear();
            Monitor.PulseAll(gate);
        }

        return left;
    }

    private void Run()
    {
        while (Next() is { } next)
        {
            try
            {
                next.Action();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Nimbra SDK thread: " + next.What);
            }

            lock (gate)
            {
                running = null;
                Monitor.PulseAll(gate);
            }
        }
    }

    private (string What, Action Action)? Next()
    {
        lock (gate)
        {
            while (true)
            {
                if (stopping)
                {
                    return null;
                }

                if (work.TryPeek(out var item, out var key))
                {
                    // At shutdown nothing waits for its delay: the work is done now or not at all.
                    var wait = draining ? 0 : key.Due - Stopwatch.GetTimestamp();
                    if (wait <= 0)
                    {
                        work.Dequeue();
                        running = item.What;
                        return item;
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
