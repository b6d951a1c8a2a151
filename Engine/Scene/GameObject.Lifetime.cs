namespace Engine;

public sealed partial class GameObject
{
    /// <summary>
    /// Destroys an object and its children at the end of the frame, or after
    /// <paramref name="delay"/> scaled seconds.
    /// </summary>
    public static void Destroy(GameObject? gameObject, float delay = 0f)
    {
        if (gameObject == null || gameObject.IsDestroyed)
        {
            return;
        }

        if (delay > 0f)
        {
            _ = DelayedCall.Schedule(delay, static o => Destroy((GameObject)o), gameObject);
            return;
        }

        World.destroyQueue.Add(gameObject);
    }

    /// <summary>Removes a single component at the end of the frame, or after a delay.</summary>
    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component == null || component.IsDestroyed)
        {
            return;
        }

        if (delay > 0f)
        {
            _ = DelayedCall.Schedule(delay, static o => Destroy((Component)o), component);
            return;
        }

        World.destroyQueue.Add(component);
    }

    /// <summary>Destroys at once; for tools and tests where deferring would get in the way.</summary>
    public static void DestroyImmediate(GameObject gameObject) => gameObject.DestroyNow();

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Children go first so that a parent's OnDestroy still sees a consistent hierarchy above it.
        if (Transform.ChildCount > 0)
        {
            var children = ListPool<Transform>.Rent();
            children.AddRange(Transform.Children);
            foreach (var child in children)
            {
                child.GameObject.DestroyNow();
            }

            ListPool<Transform>.Return(children);
        }

        var wasActive = activeInHierarchy;
        activeInHierarchy = false;
        var snapshot = ListPool<Component>.Rent();
        snapshot.AddRange(components);
        foreach (var c in snapshot)
        {
            if (wasActive)
            {
                c.Refresh();
            }

            c.DestroyNow();
        }

        ListPool<Component>.Return(snapshot);

        IsDestroyed = true;
        if (Transform.Parent == null)
        {
            World.roots.Remove(this);
        }

        Transform.DetachForDestroy();
    }

    /// <summary>
    /// Recomputes the hierarchy's active state and runs the enable/disable calls it implies. Every
    /// flag below is settled first, so a parent's creation call already sees its children active.
    /// </summary>
    internal void RefreshActive()
    {
        if (IsDestroyed)
        {
            return;
        }

        var touched = ListPool<GameObject>.Rent();
        try
        {
            SettleActive(touched);
            if (World.deferDepth > 0)
            {
                World.deferred.AddRange(touched);
                return;
            }

            foreach (var go in touched)
            {
                go.RefreshComponents();
            }
        }
        finally
        {
            ListPool<GameObject>.Return(touched);
        }
    }

    /// <summary>Updates the active flags of this object and of the descendants whose state changes, in hierarchy order.</summary>
    private void SettleActive(List<GameObject> touched)
    {
        var parent = Transform.Parent;
        var now = activeSelf && (parent == null || parent.GameObject.activeInHierarchy);
        var changed = now != activeInHierarchy;
        activeInHierarchy = now;
        touched.Add(this);
        if (changed || World.deferDepth > 0)
        {
            // Indexed: the read-only list's enumerator would be boxed at every switch.
            var children = Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (!children[i].GameObject.IsDestroyed)
                {
                    children[i].GameObject.SettleActive(touched);
                }
            }
        }
    }

    /// <summary>Runs the deferred creation calls for this object's components, not its children.</summary>
    internal void RefreshComponents()
    {
        // A snapshot: a creation call may add or remove components of this object.
        var snapshot = ListPool<Component>.Rent();
        try
        {
            snapshot.AddRange(components);
            foreach (var c in snapshot)
            {
                c.Refresh();
            }
        }
        finally
        {
            ListPool<Component>.Return(snapshot);
        }
    }

    /// <summary>
    /// Copies a live object and its children under <paramref name="parent"/>, keeping local
    /// placement, names, layers, tags and active flags. Component fields (public ones,
    /// <see cref="TunableAttribute"/> ones and auto-properties' backing fields) are copied:
    /// references into the original tree point at the copy; lists, arrays, curves, gradients and
    /// the game's plain classes are copied deeply; assets and the engine's other classes (meshes,
    /// materials, textures) are shared. Runtime event listeners are not copied. Creation calls
    /// run once everything is copied.
    /// </summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        ObjectCloner.Clone(original, parent, out _);

    /// <summary>Copies the object tree <paramref name="original"/> is on and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        ObjectCloner.Clone(original.GameObject, parent, out var cloner);
        return (T)cloner.CopyOf(original)!;
    }
}
