namespace Engine;

/// <summary>
/// The running scene's bookkeeping: roots, the live components in update order, starts that
/// are still due, and the end-of-frame destroy queue. There is one per process, like the game's
/// static services; the host resets it when it starts.
/// </summary>
internal static class World
{
    internal static readonly List<GameObject> roots = [];
    internal static readonly OrderedSet<Component> live = new();
    internal static readonly List<Component> pendingStart = [];
    internal static readonly List<object> destroyQueue = [];
    internal static readonly List<GameObject> deferred = [];
    internal static int deferDepth;

    // Spare sets for EndDefer; one per nesting level is all that is ever out at once.
    private static readonly Stack<HashSet<GameObject>> SeenSets = new();

    /// <summary>Pools with copies to switch off at a set time.</summary>
    // A few pools at most; sized up front so the first timed release in play does not grow it.
    internal static readonly List<IDueRelease> dueReleases = new(8);

    /// <summary>Raised by <see cref="Reset"/> so subsystems (physics, rendering lists) can clear their own state.</summary>
    internal static event Action? Resetting;

    internal static void Reset()
    {
        Resetting?.Invoke();
        roots.Clear();
        live.Clear();
        pendingStart.Clear();
        destroyQueue.Clear();
        deferred.Clear();
        dueReleases.Clear();
        deferDepth = 0;
    }

    /// <summary>Switches off the pooled copies whose time ran out; at the end of the frame, with the destroys.</summary>
    internal static void ReleaseDue()
    {
        var now = (double)Time.TimeSinceStart;
        for (var i = 0; i < dueReleases.Count; i++)
        {
            if (!dueReleases[i].ReleaseDue(now))
            {
                dueReleases.RemoveAt(i--);
            }
        }
    }

    /// <summary>
    /// Holds back creation and enable calls while a template is being built, so components see
    /// their designer values and their siblings when they are created.
    /// </summary>
    internal static ActivationBatch DeferActivation()
    {
        deferDepth++;
        return new ActivationBatch();
    }

    internal static void EndDefer()
    {
        deferDepth--;
        if (deferDepth > 0)
        {
            return;
        }

        // Hierarchy order: the list was filled parents before children. The batch and the set are
        // pooled (a creation call may build another template, so each run takes its own): a level
        // build ends one batch per piece and element.
        var batch = ListPool<GameObject>.Rent();
        batch.AddRange(deferred);
        deferred.Clear();
        var seen = SeenSets.Count > 0 ? SeenSets.Pop() : new HashSet<GameObject>();
        try
        {
            foreach (var go in batch)
            {
                if (seen.Add(go) && !go.IsDestroyed)
                {
                    go.RefreshComponents();
                }
            }
        }
        finally
        {
            ListPool<GameObject>.Return(batch);
            seen.Clear();
            SeenSets.Push(seen);
        }
    }

    internal static void FlushDestroyed()
    {
        // Destroying can queue more (an OnDestroy that destroys something else); drain them all.
        while (destroyQueue.Count > 0)
        {
            var batch = ListPool<object>.Rent();
            batch.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (var item in batch)
            {
                switch (item)
                {
                    case GameObject go:
                        go.DestroyNow();
                        break;
                    case Component c:
                        c.RemoveNow();
                        break;
                }
            }

            ListPool<object>.Return(batch);
        }
    }

    /// <summary>Destroys every root not marked to survive scene changes.</summary>
    internal static void ClearScene()
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.IsPersistent)
            {
                root.DestroyNow();
            }
        }
    }
}
