using Engine;

namespace Infrastructure;

public abstract partial class Profile
{
    private static Action? onFirstSession = static () => { };

    /// <summary>
    /// Raised by the start-up when this run counted the first session. Adding and removing are
    /// lock-free, so any thread may subscribe.
    /// </summary>
    public static event Action? OnFirstSession
    {
        add => LockFreeEvent.Add(ref onFirstSession, value);
        remove => LockFreeEvent.Remove(ref onFirstSession, value);
    }

    /// <summary>Calls every handler in turn; one that throws is logged and the next still runs.</summary>
    private static void RaiseFirstSession()
    {
        if (Volatile.Read(ref onFirstSession) is not { } handlers)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "[Profile] OnFirstSession handler");
            }
        }
    }
}
