using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// A short note at the bottom of the screen, over everything the game shows, that goes away by
/// itself after a few seconds of real time (a paused or slowed game does not hold it). It never
/// takes the pointer. One toast at a time: a new message replaces the one showing.
/// </summary>
public sealed class Toast : Component
{
    /// <summary>The name of the toast's scene object.</summary>
    public const string ObjectName = "Toast";

    /// <summary>How long a message shows unless told otherwise, in real seconds.</summary>
    public const float DefaultSeconds = 2.5f;

    /// <summary>The canvas order: above the game's screens, the console and the demo ads.</summary>
    public const int SortOrder = 31_000;

    private GameObject? panel;
    private Text? label;
    private float remaining;

    /// <summary>The toast of this run, once one was shown.</summary>
    public static Toast? Current => GameObject.Find(ObjectName)?.GetComponent<Toast>();

    /// <summary>The message showing now, or null when none is.</summary>
    public string? Message => remaining > 0f && label != null ? label.text : null;

    /// <summary>Shows <paramref name="message"/> for <paramref name="seconds"/> of real time.</summary>
    public static Toast Show(string message, float seconds = DefaultSeconds)
    {
        var toast = Current ?? Create();
        toast.Display(message ?? string.Empty, seconds);
        return toast;
    }

    protected override void Update()
    {
        if (remaining <= 0f)
        {
            return;
        }

        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0f)
        {
            panel?.SetActive(false);
        }
    }

    private static Toast Create()
    {
        var root = new GameObject(ObjectName);
        GameObject.KeepAcrossScenes(root);
        root.AddComponent<Canvas>().sortOrder = SortOrder;
        var toast = root.AddComponent<Toast>();

        var panel = new GameObject("Panel", root.Transform);
        var place = panel.AddComponent<RectTransform>();
        place.anchorMin = new Vector2(0.04f, 0f);
        place.anchorMax = new Vector2(0.96f, 0f);
        place.pivot = new Vector2(0.5f, 0f);
        place.anchoredPosition = new Vector2(0f, 90f);
        place.sizeDelta = new Vector2(0f, 190f);
        var back = panel.AddComponent<Image>();
        back.color = new Color(0.06f, 0.08f, 0.16f, 0.88f);
        back.raycastTarget = false;

        var text = new GameObject("Message", panel.Transform);
        text.AddComponent<RectTransform>().Stretch(30f, 16f, 30f, 16f);
        var label = text.AddComponent<Text>();
        label.fontSize = 34f;
        label.minFontSize = 18f;
        label.autoShrink = true;
        label.color = Color.White;
        label.raycastTarget = false;

        toast.panel = panel;
        toast.label = label;
        return toast;
    }

    private void Display(string message, float seconds)
    {
        label!.text = message;
        remaining = Math.Max(0f, seconds);
        panel!.SetActive(remaining > 0f);
    }
}
