using Engine.Rendering;

namespace Lumex;

/// <summary>
/// A <see cref="LocalText"/> shown by a 3D text mesh. A mesh has no rectangle to fit, so
/// showing a text does not wake the component.
/// </summary>
public sealed class LocalTextMesh : LocalText
{
    /// <summary>The text mesh; found on this object or below it on first use when not set.</summary>
    public TextMesh? displayText;

    public override void DisplayText()
    {
        displayText ??= GetComponentInChildren<TextMesh>(includeInactive: true);
        if (displayText != null)
        {
            displayText.Text = FormattedText();
        }
    }
}
