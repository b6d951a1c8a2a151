using System.Globalization;
using Engine;
using Engine.UI;

namespace Infrastructure.Mono;

/// <summary>
/// Base of the counters that show a resource on screen (gems, coins, keys, score). Each class of
/// counter passes itself as <typeparamref name="T"/> and supplies <see cref="Value"/>; all enabled
/// counters of one class are reachable together through <see cref="All"/>, so one call refreshes
/// every visible counter of that resource.
/// </summary>
/// <remarks>
/// For now a counter shows its number as text and changes it at once. The fly-in (small particles
/// flying from where the resource came from to the counter, each raising the number by its share,
/// shaking the text and the icon, with a sound on every third arrival and a finishing sound) is
/// still to come, with the UI particle renderer it needs; <see cref="Add"/> then starts it
/// instead of showing the new value at once.
/// </remarks>
/// <typeparam name="T">The counter class itself.</typeparam>
public abstract class UiResourcePresenter<T> : Component
    where T : UiResourcePresenter<T>
{
    private static readonly List<T> all = [];

    /// <summary>Where the derived class takes its number.</summary>
    public SourceType source;

    /// <summary>Shows the number.</summary>
    public Text? text;

    /// <summary>The resource's icon, optional.</summary>
    public Image? icon;

    /// <summary>The number shown.</summary>
    public float currentValue;

    /// <summary>The number of a counter whose class reads no resource.</summary>
    protected int storedValue;

    /// <summary>Every enabled counter of class <typeparamref name="T"/>.</summary>
    public static IReadOnlyList<T> All => all;

    /// <summary>The true number; the base gives its stored value, derived classes the resource.</summary>
    public virtual int Value => storedValue;

    /// <summary>
    /// Brings <paramref name="amount"/> into every enabled counter of this class from
    /// <paramref name="startTransform"/>. The caller has already changed the value itself (by
    /// earning the gems, say). Until the fly-in arrives the counters show the new value at once.
    /// Less than 1 does nothing.
    /// </summary>
    public static void Add(Transform? startTransform, int amount)
    {
        if (amount < 1)
        {
            return;
        }

        ShowValueOnAll();
    }

    /// <summary>Every enabled counter of this class shows its value at once; the amount spent is not needed for that.</summary>
    public static void Remove(int amount)
    {
        ShowValueOnAll();
    }

    /// <summary>Shows <see cref="currentValue"/> rounded to the nearest whole number (halves to the even one).</summary>
    public virtual void UpdateText()
    {
        if (text != null)
        {
            text.text = Math.Round(currentValue, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnable()
    {
        all.Add((T)this);
        ShowValue();
    }

    protected override void OnDisable() => all.Remove((T)this);

    /// <summary>Forgets every counter, as a new process would start; for tests.</summary>
    internal static void Forget() => all.Clear();

    private static void ShowValueOnAll()
    {
        all.RemoveAll(static p => p.IsDestroyed);
        foreach (var presenter in all.ToArray())
        {
            presenter.ShowValue();
        }
    }

    private void ShowValue()
    {
        currentValue = Value;
        UpdateText();
    }

    /// <summary>Where a counter takes its number: the player's balance, or the running level's total, grabbed or available amount.</summary>
    public enum SourceType
    {
        Profile = 0,
        PlayingTotal = 1,
        PlayingGrabbed = 2,
        PlayingAvailable = 3,
    }
}
