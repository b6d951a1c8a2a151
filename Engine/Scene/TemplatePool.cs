namespace Engine;

/// <summary>
/// Copies of one template that are handed out, switched off when done with, and handed out
/// again, for things a level shows over and over (a floating score, a flying icon): once the
/// pool holds enough copies, showing one allocates nothing. A copy handed out again comes back
/// the way a fresh copy would: under the asked parent, last among its siblings, and active or
/// not as the template's own flag says; its components keep the values its last user left, so
/// callers set everything they change.
/// </summary>
/// <typeparam name="T">The component callers work with, on the template's root object.</typeparam>
public sealed class TemplatePool<T> : IDueRelease
    where T : Component
{
    private readonly T template;
    private readonly Stack<T> free;
    private readonly List<(T Copy, double Due)> timed;

    /// <summary>A pool of copies of <paramref name="template"/>, with room for <paramref name="capacity"/> of them before its lists grow.</summary>
    public TemplatePool(T template, int capacity = 16)
    {
        ArgumentNullException.ThrowIfNull(template);
        this.template = template;
        free = new Stack<T>(capacity);
        timed = new List<(T Copy, double Due)>(capacity);
    }

    /// <summary>Copies waiting in the pool to be handed out.</summary>
    public int FreeCount => free.Count;

    /// <summary>
    /// A copy under <paramref name="parent"/>: a released one when there is one, otherwise a new
    /// copy of the template.
    /// </summary>
    public T Get(Transform? parent)
    {
        while (free.Count > 0)
        {
            var copy = free.Pop();
            if (copy.IsDestroyed || copy.GameObject.IsDestroyed)
            {
                continue;
            }

            var transform = copy.Transform;
            if (transform.Parent != parent)
            {
                transform.SetParent(parent, worldPositionStays: false);
            }

            transform.SetAsLastSibling();
            copy.GameObject.SetActive(template.GameObject.ActiveSelf);
            return copy;
        }

        return GameObject.Instantiate(template, parent);
    }

    /// <summary>Makes <paramref name="count"/> copies under <paramref name="parent"/> ahead of need, switched off; for a level's start.</summary>
    public void Prewarm(int count, Transform? parent)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = GameObject.Instantiate(template, parent);
            copy.GameObject.SetActive(false);
            free.Push(copy);
        }
    }

    /// <summary>Switches <paramref name="copy"/> off and keeps it for the next <see cref="Get"/>.</summary>
    public void Release(T copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (copy.IsDestroyed || copy.GameObject.IsDestroyed || ByReference.Contains(free, copy))
        {
            return;
        }

        copy.GameObject.SetActive(false);
        free.Push(copy);
    }

    /// <summary>
    /// Releases <paramref name="copy"/> after <paramref name="seconds"/> of scaled time, at the
    /// end of the frame they run out in, the frame a delayed destroy would have removed it.
    /// </summary>
    public void ReleaseAfter(T copy, float seconds)
    {
        ArgumentNullException.ThrowIfNull(copy);
        // A short list (one entry per pool with copies waiting), and robust to a host reset.
        if (!ByReference.Contains(World.dueReleases, (IDueRelease)this))
        {
            World.dueReleases.Add(this);
        }

        timed.Add((copy, Time.TimeSinceStart + (double)Math.Max(0f, seconds)));
    }

    bool IDueRelease.ReleaseDue(double now)
    {
        // Handed out in time order with one delay, so due ones are usually at the front; a
        // mixed delay is still released in time.
        for (var i = 0; i < timed.Count; i++)
        {
            if (now >= timed[i].Due)
            {
                var copy = timed[i].Copy;
                timed.RemoveAt(i--);
                Release(copy);
            }
        }

        return timed.Count > 0;
    }
}
