namespace Lumex;

/// <summary>
/// The root component of every full-screen state (State_…) and popup (Popup_…) template.
/// Each screen decides in <see cref="Back"/> what the back key means for it.
/// </summary>
public abstract class GameState : Base
{
    /// <summary>Starts hiding every show/hide element of the screen and returns the seconds until it may be destroyed.</summary>
    public virtual float PreClose() => UiShowHide.HideAll(Transform);

    /// <summary>The back key's meaning for this screen; by default it closes it through the screen stack.</summary>
    public virtual void Back() => GameManager.Back(this);

    /// <summary>Names the object after the class, as a designer adding the component expects.</summary>
    public virtual void Reset() => GameObject.Name = GetType().Name;
}
