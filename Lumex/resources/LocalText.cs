using System.Globalization;
using Engine;

namespace Lumex;

/// <summary>
/// Shows a text of the <see cref="LocalKit"/> table (by <see cref="stringKey"/>) or a text set
/// from code, optionally as a format with arguments. It works for one frame after each change,
/// fitting its rectangle at the end of that frame, and then switches itself off until the next
/// change, so a screen full of labels costs nothing per frame.
/// </summary>
public abstract class LocalText : Component
{
    /// <summary>The components that are enabled right now (those still to fit their rectangle).</summary>
    public static readonly List<LocalText> all = [];

    /// <summary>Right-to-left layout; kept for the designers' data, nothing reads it yet.</summary>
    public bool autoRtl;

    /// <summary>Fit the rectangle's width to the text.</summary>
    public bool autoWidth;

    /// <summary>Fit the rectangle's height to the text.</summary>
    public bool autoHeight;

    /// <summary>The table key of the text; empty for texts set from code.</summary>
    public string stringKey = "";

    /// <summary>The text shown, or the format when <see cref="localargs"/> is set.</summary>
    public string textbase = "";

    /// <summary>The format's arguments, or null for a plain text.</summary>
    public List<object?>? localargs;

    /// <summary>Shows <paramref name="text"/> as it is; the same text again changes nothing.</summary>
    public void SetText(string text)
    {
        localargs = null;
        if (text == textbase)
        {
            return;
        }

        textbase = text;
        DisplayText();
    }

    /// <summary>Shows the key's text (or the text set before) as a format over <paramref name="args"/>.</summary>
    public void SetFormattedText(params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        localargs = [.. args];
        if (stringKey.Length > 0)
        {
            textbase = LocalKit.Get(stringKey);
        }

        DisplayText();
    }

    /// <summary>Puts the text on screen; the base only wakes the component so it fits itself this frame.</summary>
    public virtual void DisplayText() => Enabled = true;

    /// <summary>Fits the rectangle to the text; nothing in the base.</summary>
    public virtual void UpdateRectSize()
    {
    }

    /// <summary>Reads the key's text again, in the current language.</summary>
    public void OnLanguageChanged()
    {
        if (stringKey.Length == 0)
        {
            return;
        }

        if (localargs != null)
        {
            SetFormattedText([.. localargs]);
            return;
        }

        textbase = LocalKit.Get(stringKey);
        DisplayText();
    }

    /// <summary>Tells every enabled component that the language changed.</summary>
    public static void LanguageChanged()
    {
        // A component may switch itself off (and leave the list) while it is told.
        foreach (var text in all.ToArray())
        {
            text.OnLanguageChanged();
        }
    }

    /// <summary>The text as it is shown: the format filled in when there are arguments.</summary>
    protected string FormattedText()
    {
        if (localargs == null)
        {
            return textbase;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, textbase, [.. localargs]);
        }
        catch (FormatException ex)
        {
            // A text with more placeholders than arguments: show it unformatted rather than lose the label.
            Log.Error($"LocalText '{Name}': cannot format '{textbase}' with {localargs.Count} argument(s): {ex.Message}");
            return textbase;
        }
    }

    protected override void OnEnable()
    {
        all.Add(this);
        if (stringKey.Length > 0)
        {
            textbase = LocalKit.Get(stringKey);
        }

        DisplayText();
    }

    protected override void OnDisable() => all.Remove(this);

    protected override void LateUpdate()
    {
        UpdateRectSize();
        Enabled = false;
    }
}
