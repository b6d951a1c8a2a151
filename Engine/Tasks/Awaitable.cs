namespace Engine;

/// <summary>
/// Waits for async code on the main thread (the start-up actions). Await them from the main
/// thread and the continuation runs there too, at the same phase of the frame as tasks.
/// </summary>
public static class Awaitable
{
    /// <summary>Completes on the next frame.</summary>
    public static Task NextFrame() => Register(() => true, atEndOfFrame: false);

    /// <summary>Completes after the current frame has been drawn.</summary>
    public static Task EndOfFrame() => Register(() => true, atEndOfFrame: true);

    /// <summary>Completes after <paramref name="seconds"/> of scaled time.</summary>
    public static Task Seconds(float seconds)
    {
        var until = Time.PreciseTimeSinceStart + seconds;
        return Register(() => Time.PreciseTimeSinceStart >= until, atEndOfFrame: false);
    }

    /// <summary>Completes after <paramref name="seconds"/> of real time.</summary>
    public static Task RealSeconds(float seconds)
    {
        var until = Time.RealtimeSinceStartup + seconds;
        return Register(() => Time.RealtimeSinceStartup >= until, atEndOfFrame: false);
    }

    /// <summary>Completes once <paramref name="condition"/> is true, checked once per frame.</summary>
    public static Task Until(Func<bool> condition) => Register(condition, atEndOfFrame: false);

    private static Task Register(Func<bool> isDone, bool atEndOfFrame)
    {
        var wait = new AwaitableWait(isDone, atEndOfFrame);
        var context = Scheduler.mainContext;
        if (context != null && !context.IsMainThread)
        {
            // Registration touches main-thread lists; hop over rather than race.
            context.Post(_ => Scheduler.waits.Add(wait), null);
        }
        else
        {
            Scheduler.waits.Add(wait);
        }

        return wait.Task;
    }
}
