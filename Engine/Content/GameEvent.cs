namespace Engine;

/// <summary>
/// An event a designer wires up in a content file (the persistent calls) and code can listen to
/// (the runtime listeners). <see cref="Invoke"/> runs the persistent calls first, then the
/// listeners, each guarded so one failure does not stop the rest. Content files bind it as
/// <c>[{ "target": "Visual", "component": "Gem", "method": "OnHit", "argument": 1 }]</c>.
/// </summary>
public sealed class GameEvent
{
    private readonly List<PersistentCall> calls = [];
    private readonly List<Action> listeners = [];

    /// <summary>The calls wired up in content, in order.</summary>
    public IReadOnlyList<PersistentCall> PersistentCalls => calls;

    /// <summary>How many runtime listeners are attached.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a runtime listener.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Removes one registration of a runtime listener.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Removes every runtime listener; the persistent calls stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Adds a persistent call.</summary>
    public void AddPersistentCall(PersistentCall call)
    {
        ArgumentNullException.ThrowIfNull(call);
        calls.Add(call);
    }

    /// <summary>Adds a persistent call to the public method <paramref name="methodName"/> of <paramref name="target"/>.</summary>
    public void AddPersistentCall(object target, string methodName, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var parameterCount = argument == null ? 0 : 1;
        var method = PersistentCall.Candidates(target.GetType(), methodName, parameterCount)
            .FirstOrDefault(m => argument == null || m.GetParameters()[0].ParameterType.IsInstanceOfType(argument))
            ?? throw new ArgumentException($"{target.GetType().Name} has no public method {methodName} taking {parameterCount} argument(s).", nameof(methodName));
        calls.Add(new PersistentCall(target, method, argument));
    }

    /// <summary>Runs the persistent calls whose targets are alive, then the listeners.</summary>
    public void Invoke()
    {
        foreach (var call in calls.ToArray())
        {
            if (!call.IsLive)
            {
                continue;
            }

            try
            {
                call.Invoke();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"event call {call}");
            }
        }

        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "event listener");
            }
        }
    }
}
