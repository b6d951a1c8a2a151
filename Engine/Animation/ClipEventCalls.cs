namespace Engine;

/// <summary>
/// A clip's events on one animated object: in time order, each bound to its method the first
/// time it comes due and kept bound while its target lives.
/// </summary>
internal sealed class ClipEventCalls
{
    private readonly GameObject owner;
    private readonly string clipName;
    private readonly ClipEvent[] events;
    private readonly PersistentCall?[] calls;
    private readonly bool[] warned;

    internal ClipEventCalls(GameObject owner, string clipName, AnimationClip clip)
    {
        this.owner = owner;
        this.clipName = clipName;

        // Stable, so two events at one time keep the order the designer wrote them in.
        events = [.. clip.events.Where(e => e != null).OrderBy(e => e.time)];
        calls = new PersistentCall?[events.Length];
        warned = new bool[events.Length];
    }

    internal int Count => events.Length;

    /// <summary>
    /// Makes the calls whose time lies from <paramref name="from"/> to <paramref name="to"/> in
    /// the direction of play: <paramref name="to"/> always included, <paramref name="from"/> only
    /// at the start of a pass. Returns false once <paramref name="stillRunning"/> says a call
    /// stopped, restarted or replaced the clip, so the rest of the step is dropped.
    /// </summary>
    internal bool Fire(float from, float to, bool includeFrom, Func<bool> stillRunning)
    {
        if (from <= to)
        {
            for (var i = 0; i < events.Length; i++)
            {
                var t = events[i].time;
                if ((includeFrom ? t >= from : t > from) && t <= to && !Call(i, stillRunning))
                {
                    return false;
                }
            }
        }
        else
        {
            for (var i = events.Length - 1; i >= 0; i--)
            {
                var t = events[i].time;
                if ((includeFrom ? t <= from : t < from) && t >= to && !Call(i, stillRunning))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool Call(int index, Func<bool> stillRunning)
    {
        var e = events[index];
        if (calls[index] is not { IsLive: true })
        {
            calls[index] = ClipEventBinder.Bind(owner, e, out var problem);
            if (calls[index] == null)
            {
                if (!warned[index])
                {
                    warned[index] = true;
                    Log.Warning($"[ClipPlayer] {owner.Name}: clip '{clipName}' event {e}: {problem}");
                }

                return stillRunning();
            }
        }

        try
        {
            calls[index]!.Invoke();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"[ClipPlayer] {owner.Name}: clip '{clipName}' event {e}");
        }

        return stillRunning();
    }
}
