using Engine;
using Engine.UI;

namespace Lumex;

public partial class GameManager
{
    /// <summary>
    /// Makes a new state of class <typeparamref name="T"/> current. The old state hides and is
    /// destroyed when its hide animation ends; open popups stay.
    /// </summary>
    public static T? OpenState<T>(bool resetStack = false)
        where T : GameState => OpenState(typeof(T), resetStack) as T;

    /// <summary>Opens a popup of class <typeparamref name="T"/> from its template in <see cref="StatesPath"/>.</summary>
    public static T? OpenPopup<T>()
        where T : GameState
    {
        var template = Resources.Load<Template>(StatesPath + typeof(T).Name);
        if (template == null)
        {
            Log.Error("game could not find " + typeof(T).Name);
            return null;
        }

        return OpenPopup<T>(template);
    }

    /// <summary>Opens a popup from the given template, on top of every other popup.</summary>
    public static T? OpenPopup<T>(Template? prefab)
        where T : GameState
    {
        if (prefab == null)
        {
            return null;
        }

        var popup = Create(prefab, typeof(T)) as T;
        if (popup == null)
        {
            return null;
        }

        stateStack.Insert(0, popup);

        // A phone would be asked here to release unused resources; the desktop has nothing to free.
        Attach(popup);
        RaiseOpenState(popup);
        return popup;
    }

    /// <summary>
    /// Opens the screen of class <paramref name="type"/> from its template: a full-screen state
    /// ("State_…") becomes current, anything else opens as a popup; null when it cannot be opened.
    /// </summary>
    public static GameState? Open(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.Name.StartsWith("State_", StringComparison.Ordinal))
        {
            return OpenState(type, resetStack: false);
        }

        var template = Resources.Load<Template>(StatesPath + type.Name);
        if (template == null)
        {
            Log.Error("game could not find " + type.Name);
            return null;
        }

        var popup = Create(template, type);
        if (popup == null)
        {
            return null;
        }

        stateStack.Insert(0, popup);
        Attach(popup);
        RaiseOpenState(popup);
        return popup;
    }

    /// <summary>Closes an open popup; false when it is null or not open.</summary>
    public static bool ClosePopup(GameState? popup)
    {
        if (popup == null || !stateStack.Remove(popup))
        {
            return false;
        }

        Close(popup);
        return true;
    }

    /// <summary>Closes the topmost popup, or all of them; returns how many are left.</summary>
    public static int ClosePopup(bool closeAll)
    {
        if (stateStack.Count == 0)
        {
            return 0;
        }

        if (closeAll)
        {
            foreach (var popup in stateStack.ToArray())
            {
                ClosePopup(popup);
            }
        }
        else
        {
            ClosePopup(stateStack[0]);
        }

        return stateStack.Count;
    }

    /// <summary>
    /// Closes a popup, or steps the current state back to the one before it when the back-stack
    /// allows; then tells <see cref="OnBackButton"/> what is on top. Any other screen is ignored.
    /// </summary>
    public static void Back(GameState? gameState)
    {
        if (gameState == null)
        {
            return;
        }

        if (stateStack.Contains(gameState))
        {
            ClosePopup(gameState);
        }
        else if (gameState == CurrentState)
        {
            if (typeStack.Count > 1)
            {
                typeStack.RemoveAt(0);
                Close(CurrentState);
                CurrentState = null;
                var template = Resources.Load<Template>(StatesPath + typeStack[0].Name);
                if (template == null)
                {
                    Log.Error("GameManager could not find " + typeStack[0].Name);
                }
                else if (Create(template, typeStack[0]) is { } previous)
                {
                    CurrentState = previous;
                    Attach(previous);
                    RaiseOpenState(previous);
                }
            }
        }
        else
        {
            return;
        }

        RaiseBackButton(CurrentPopup ?? CurrentState);
    }

    private static GameState? OpenState(Type type, bool resetStack)
    {
        var template = Resources.Load<Template>(StatesPath + type.Name);
        if (template == null)
        {
            Log.Error("GameManager could not find " + type.Name);
            return null;
        }

        if (CurrentState != null)
        {
            // Old and new state are both present while the old one hides.
            Close(CurrentState);
            CurrentState = null;
        }

        if (resetStack)
        {
            typeStack.Clear();
        }

        if (typeStack.Count == 0 || typeStack[0] != type)
        {
            typeStack.Insert(0, type);
        }

        var state = Create(template, type);
        if (state == null)
        {
            return null;
        }

        CurrentState = state;
        Attach(state);
        RaiseOpenState(state);
        return state;
    }

    private static GameState? Create(Template template, Type type)
    {
        var root = template.Instantiate();
        root.Name = template.Name;
        if (root.GetComponent(type) is GameState state)
        {
            return state;
        }

        Log.Error($"{template.ResourcePath} has no {type.Name} on its root");
        GameObject.DestroyImmediate(root);
        return null;
    }

    private static void Close(GameState state)
    {
        var delay = state.PreClose();
        GameObject.Destroy(state.GameObject, delay);
    }

    /// <summary>Hangs a UI screen under the game canvas unless it brings a canvas of its own.</summary>
    private static void Attach(GameState state)
    {
        if (state.GetComponent<RectTransform>() == null)
        {
            return;
        }

        // Only overlay canvases exist here, so a screen's own canvas needs no camera.
        if (state.GetComponent<Canvas>() == null && Canvas != null)
        {
            state.Transform.SetParent(Canvas.Transform, worldPositionStays: false);
        }
    }
}
