using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// The screen stack: one current full-screen state, popups stacked over it, and a back-stack of
/// state classes. Screens are templates found by class name under <see cref="StatesPath"/>.
/// All state is static, shared by every instance; the component itself polls the back key.
/// </summary>
public partial class GameManager : Base
{
    internal static readonly List<Type> typeStack = [];
    internal static readonly List<GameState> stateStack = [];

    /// <summary>Resource folder prefix of every state and popup template.</summary>
    public static string StatesPath { get; set; } = "States/";

    /// <summary>The canvas under which screens without a canvas of their own are placed.</summary>
    public static Canvas? Canvas { get; set; }

    /// <summary>The current full-screen state.</summary>
    public static GameState? CurrentState { get; private set; }

    /// <summary>The topmost popup, or null.</summary>
    public static GameState? CurrentPopup => stateStack.Count > 0 ? stateStack[0] : null;

    /// <summary>True with no current state, no popup and an empty back-stack.</summary>
    public static bool IsEmpty => CurrentState == null && stateStack.Count == 0 && typeStack.Count == 0;

    /// <summary>The open popups, topmost first.</summary>
    public static IReadOnlyList<GameState> Popups => stateStack;

    /// <summary>The back-stack of state classes, current first.</summary>
    public static IReadOnlyList<Type> BackStack => typeStack;

    /// <summary>Sends the back key to the topmost popup, else to the current state, after every update of the frame.</summary>
    protected override void LateUpdate()
    {
        if (!Input.BackPressed)
        {
            return;
        }

        if (CurrentPopup is { } popup)
        {
            popup.Back();
        }
        else
        {
            CurrentState?.Back();
        }
    }

    /// <summary>Forgets every screen; for tests and a fresh start.</summary>
    internal static void ResetStacks()
    {
        typeStack.Clear();
        stateStack.Clear();
        CurrentState = null;
        Canvas = null;
        StatesPath = "States/";
        onOpenState = null;
        onBackButton = null;
    }
}
