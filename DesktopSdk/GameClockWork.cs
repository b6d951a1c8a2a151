using System.Diagnostics;
using Engine;

namespace DesktopSdk;

/// <summary>
/// The SDK's work on the game's fixed frame clock: delays are counted in game time, and the work
/// that is due runs at the end of a frame, on the main thread, in the order it was posted. The
/// same run then gets the same answers at the same frames, however fast the machine is.
/// </summary>
internal sealed class GameClockWork : SdkWork
{
    private readonly PriorityQueue<(string What, Action Action), (double Due, long Order)> work = new();
    private readonly Lock gate = new();
    private double now;
    private long order;
    private bool stopped;

    /// <summary>Game time on this clock, in seconds since the SDK started.</summary>
    public double Now
    {
        get
        {
            lock (gate)
            {
                return now;
            }
        }
    }

    public override void PostDelayed(TimeSpan delay, string what, Action action)
    {
        lock (gate)
        {
            if (!stopped)
            {
                work.Enqueue((what, action), (now + Math.Max(0, delay.TotalSeconds), order++));
            }
        }
    }

    /// <summary>
    /// Moves the clock on by <paramref name="seconds"/> and runs everything due by then, work that
    /// the due work posts for now included.
    /// </summary>
    public void Advance(double seconds)
    {
        lock (gate)
        {
            now += Math.Max(0, seconds);
        }

        while (TakeDue(ignoreDue: false) is { } item)
        {
            RunOne(item);
        }
    }

    public override void Stop()
    {
        lock (gate)
        {
            stopped = true;
            work.Clear();
        }
    }

    public override IReadOnlyList<string> Drain(TimeSpan limit)
    {
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started) < limit && TakeDue(ignoreDue: true) is { } item)
        {
            RunOne(item);
        }

        List<string> left = [];
        lock (gate)
        {
            foreach (var (item, _) in work.UnorderedItems.OrderBy(static i => i.Priority))
            {
                left.Add(item.What);
            }

            stopped = true;
            work.Clear();
        }

        return left;
    }

    private (string What, Action Action)? TakeDue(bool ignoreDue)
    {
        lock (gate)
        {
            // A hair of slack, so that a delay of exactly some frames is due at that frame.
            if (!stopped && work.TryPeek(out var item, out var key) && (ignoreDue || key.Due <= now + 1e-9))
            {
                work.Dequeue();
                return item;
            }

            return null;
        }
    }

    private static void RunOne((string What, Action Action) item)
    {
        try
        {
            item.Action();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Nimbra SDK: " + item.What);
        }
    }
}
