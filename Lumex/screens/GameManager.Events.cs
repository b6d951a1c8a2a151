/*
 * Announces screen changes to subscribers: the opening methods raise OnOpenState once the screen
 * is registered and attached, and Back raises OnBackButton as its last step.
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
        add => LockFreeEvent.Add(ref onOpenState, value);
        remove => LockFreeEvent.Remove(ref onOpenState, value);
    }

    /// <summary>Raised after every back that closed something or reached the current state.</summary>
    public static event Action<GameState> OnBackButton
    {
        add => LockFreeEvent.Add(ref onBackButton, value);
        remove => LockFreeEvent.Remove(ref onBackButton, value);
    }

    private static void RaiseOpenState(GameState state)
    {
        var handlers = Volatile.Read(ref onOpenState);
        if (handlers == null)
        {
            return;
        }

        // Calling handlers one by one lets the rest run, and the opener still return its screen,
        // when one throws.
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
        // Null when no popup is open and stepping back could not create the previous state.
        if (state != null)
        {
            // An exception here skips the remaining handlers and reaches Back's caller.
            Volatile.Read(ref onBackButton)?.Invoke(state);
        }
    }
}
