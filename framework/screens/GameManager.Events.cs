/*
 * Keeps the handlers of two static events and raises them with a GameState. Subscribing and
 * unsubscribing swap a new immutable delegate into the backing field. A raiser reads that field
 * once and calls what it read, so a handler added or removed during a raise counts from the next
 * one.
 */
using Engine;

namespace Lumex;

public partial class GameManager
{
    private static Action<GameState>? onOpenState;
    private static Action<GameState>? onBackButton;

    /// <summary>Raised after every state or popup has been opened.</summary>
    public static event Action<GameState> OnOpenState
    {
        add => Subscribe(ref onOpenState, value, add: true);
        remove => Subscribe(ref onOpenState, value, add: false);
    }

    /// <summary>Raised after every back that closed something or reached the current state.</summary>
    public static event Action<GameState> OnBackButton
    {
        add => Subscribe(ref onBackButton, value, add: true);
        remove => Subscribe(ref onBackButton, value, add: false);
    }

    // Lock-free: another thread may subscribe while the main thread raises.
    private static void Subscribe(ref Action<GameState>? field, Action<GameState> handler, bool add)
    {
        // A pass beaten by another thread's swap starts again from the newer delegate, so neither
        // change is lost.
        while (true)
        {
            var before = Volatile.Read(ref field);
            // Removing the last handler gives null, which both raisers treat as nobody listening.
            var after = add ? before + handler : before - handler;
            if (Interlocked.CompareExchange(ref field, after, before) == before)
            {
                return;
            }
        }
    }

    private static void RaiseOpenState(GameState state)
    {
        var handlers = Volatile.Read(ref onOpenState);
        if (handlers == null)
        {
            return;
        }

        // Called one by one, because a throw inside a single multicast call would skip the
        // handlers after it.
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<GameState>)handler)(state);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "GameManager.OnOpenState");
            }
        }
    }

    private static void RaiseBackButton(GameState? state)
    {
        if (state != null)
        {
            Volatile.Read(ref onBackButton)?.Invoke(state);
        }
    }
}
