using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// Sits on a scrolled list's content rectangle and switches off the entries that lie outside the
/// viewport (the parent rectangle), four times a second, so a long list draws only what shows.
/// </summary>
public sealed class UIScrollOptimizer : Base
{
    /// <summary>Seconds between two checks.</summary>
    public const float Interval = 0.25f;

    /// <summary>Extra room past the viewport's far edge kept visible, per axis.</summary>
    public Vector2 extraOffset;

    /// <summary>Switch an entry's own children rather than the entry, so its layout size stays.</summary>
    public bool manageChild = true;

    /// <summary>The axis the list scrolls along.</summary>
    public ScrollDirection scrollDirection = ScrollDirection.Vertical;

    /// <summary>The content rectangle; its own.</summary>
    public RectTransform? rectTransform;

    /// <summary>The viewport rectangle; the parent's.</summary>
    public RectTransform? parent;

    private GameTask? task;

    protected override void Start()
    {
        rectTransform = RectTransform;
        parent = ParentRectTransform;
    }

    protected override void OnEnable() => task = RestartTask(task, Repeat());

    protected override void OnDisable() => StopTask(task);

    /// <summary>Switches each entry on or off by whether it overlaps the viewport now.</summary>
    public void UpdateChildren()
    {
        if (rectTransform == null || parent == null)
        {
            return;
        }

        var vertical = scrollDirection == ScrollDirection.Vertical;
        var o = vertical ? rectTransform.anchoredPosition.Y : rectTransform.anchoredPosition.X;
        var viewport = vertical ? parent.Size.Y : parent.Size.X;
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            bool visible;
            if (vertical)
            {
                var a = rect.anchoredPosition.Y;
                var b = -rect.Size.Y;
                visible = a + b + o < 0f && a + o + viewport + extraOffset.Y > 0f;
            }
            else
            {
                var a = rect.anchoredPosition.X;
                var b = rect.Size.X;
                visible = a + b + o > 0f && a + o - (viewport + extraOffset.X) < 0f;
            }

            if (manageChild)
            {
                foreach (var grandChild in child.Children)
                {
                    SetActive(grandChild.GameObject, visible);
                }
            }
            else
            {
                SetActive(child.GameObject, visible);
            }
        }
    }

    private static void SetActive(GameObject go, bool value)
    {
        if (go.ActiveSelf != value)
        {
            go.SetActive(value);
        }
    }

    private IEnumerator Repeat()
    {
        // The first check waits for Start to have taken the rectangles.
        yield return null;
        while (true)
        {
            UpdateChildren();
            yield return Wait.Seconds(Interval);
        }
    }
}
