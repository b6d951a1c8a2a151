
namespace Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine calls the overridable methods:
/// <see cref="Awake"/> when the object is first active (at creation for active objects),
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> as it switches on and off,
/// <see cref="Start"/> before its first frame, <see cref="Update"/> once per frame,
/// <see cref="LateUpdate"/> after all updates, <see cref="FixedUpdate"/> per physics step,
/// contact calls, application pause, resume and quit, and <see cref="OnDestroy"/>.
/// </summary>
public abstract partial class Component
{
    private GameObject? gameObject;
    private bool enabled = true;
    private bool awoken;
    private bool on;
    private bool started;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The object's name, for logs.</summary>
    public string Name => GameObject.Name;

    /// <summary>
    /// Whether the per-frame calls run. Switching it off keeps contact calls coming: a gem turns
    /// its own update off and a trigger contact turns it back on.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Refresh();
        }
    }

    /// <summary>True when enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && gameObject is { ActiveInHierarchy: true };

    /// <summary>True once the component has been removed or its object destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool IsRegistered => on;

    internal bool IsStarted => started;

    /// <summary>Shortcut to <see cref="GameObject.GetComponent{T}"/>.</summary>
    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>Shortcut to <see cref="GameObject.GetComponentInChildren{T}"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Shortcut to <see cref="GameObject.GetComponentsInChildren{T}(bool)"/>.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Shortcut to <see cref="GameObject.GetComponentInParent{T}"/>.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public override string ToString() => gameObject == null ? GetType().Name : $"{gameObject.Name} ({GetType().Name})";

    /// <summary>Called once, when the object is first active.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once, before the component's first frame.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called once per frame while active and enabled.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called once per frame after every <see cref="Update"/>.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called once per fixed physics step (0.02 s of scaled time).</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Called when the application is about to close.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Called when the component or its object is destroyed, if it was ever created.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Brings the lifecycle in line with the current enabled and active state.</summary>
    internal void Refresh()
    {
        if (IsDestroyed || gameObject == null)
        {
            return;
        }

        if (World.deferDepth > 0)
        {
            World.deferred.Add(gameObject);
            return;
        }

        var active = gameObject.ActiveInHierarchy;
        if (active && !awoken)
        {
            awoken = true;
            Safe.Call(this, static c => c.Awake());
            if (IsDestroyed)
            {
                return;
            }
        }

        if (!active)
        {
            // Tasks belong to an active object; delayed calls are not tasks and live on.
            StopAllTasks();
        }

        var shouldBeOn = enabled && gameObject.ActiveInHierarchy;
        if (shouldBeOn && !on)
        {
            on = true;
            World.live.Add(this);
            Safe.Call(this, static c => c.OnEnable());
            if (!started)
            {
                World.pendingStart.Add(this);
            }
        }
        else if (!shouldBeOn && on)
        {
            on = false;
            World.live.Remove(this);
            Safe.Call(this, static c => c.OnDisable());
        }
    }

    internal void RunStart()
    {
        if (started || !on || IsDestroyed)
        {
            return;
        }

        started = true;
        Safe.Call(this, static c => c.Start());
    }

    /// <summary>Detaches and destroys this component alone (from the destroy queue).</summary>
    internal void RemoveNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (on)
        {
            on = false;
            World.live.Remove(this);
            Safe.Call(this, static c => c.OnDisable());
        }

        DestroyNow();
        gameObject?.RemoveComponent(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        StopAllTasks();
        CancelDelayedCalls();
        if (awoken)
        {
            Safe.Call(this, static c => c.OnDestroy());
        }

        IsDestroyed = true;
        if (on)
        {
            on = false;
            World.live.Remove(this);
        }
    }

    internal void InvokeApplicationPause(bool paused) => Safe.Call(this, () => OnApplicationPause(paused));

    internal void InvokeApplicationQuit() => Safe.Call(this, OnApplicationQuit);

}
