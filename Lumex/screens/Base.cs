using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// Base of the framework's components: shortcuts to the UI rectangle, deferred destruction and
/// a delayed call that belongs to the component.
/// </summary>
public abstract class Base : Component
{
    /// <summary>Whether the element shows; plain components show while their object is active.</summary>
    public virtual bool Visible
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    /// <summary>This object's UI rectangle, or null when it is not a UI element.</summary>
    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>The parent's UI rectangle, or null.</summary>
    public RectTransform? ParentRectTransform => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Destroys this object after <paramref name="delay"/> scaled seconds.</summary>
    public void DestroyGameObject(float delay = 0f) => GameObject.Destroy(GameObject, delay);

    /// <summary>Removes this component alone after <paramref name="delay"/> scaled seconds.</summary>
    public void DestroyScript(float delay = 0f) => GameObject.Destroy(this, delay);

    /// <summary>
    /// Calls <paramref name="callback"/> after <paramref name="seconds"/> of scaled time, at once
    /// for a delay of a millisecond or less. The wait is a task of this component, so it never
    /// fires once the object is destroyed or switched off, and it stands still at time scale 0.
    /// </summary>
    public void DelayCall(float seconds, Action callback)
    {
        if (seconds > 0.001f)
        {
            StartTask(DelayThenCall(seconds, callback));
        }
        else
        {
            callback();
        }
    }

    private static System.Collections.IEnumerator DelayThenCall(float seconds, Action callback)
    {
        yield return Wait.Seconds(seconds);
        callback();
    }
}
