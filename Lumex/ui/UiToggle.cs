using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// An on/off switch: a click flips it and raises <see cref="onValueChanged"/>. The
/// <see cref="background"/> takes <see cref="colorOn"/> or <see cref="colorOff"/>, the
/// <see cref="knob"/> slides to the right end while on, and <see cref="label"/> reads ON or OFF.
/// </summary>
public sealed class UiToggle : Component, IPointerClickHandler
{
    /// <summary>Called with the new value after each change by the player or by <see cref="IsOn"/>.</summary>
    public Action<bool>? onValueChanged;

    /// <summary>Whether the switch is on; the designer's starting value.</summary>
    public bool isOn = true;

    /// <summary>Whether a click flips it.</summary>
    public bool interactable = true;

    public Image? background;

    public RectTransform? knob;

    public Text? label;

    public Color colorOn = new(0.24f, 0.77f, 0.42f);

    public Color colorOff = new(0.62f, 0.62f, 0.68f);

    /// <summary>How far the knob sits from the middle, to either side.</summary>
    public float knobTravel = 50f;

    /// <summary>The value; setting a different one shows it and raises <see cref="onValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            onValueChanged?.Invoke(value);
        }
    }

    /// <summary>Shows <paramref name="value"/> without telling the listeners, for a screen that fills in stored values.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        Refresh();
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (interactable && CanvasGroup.AllowsInteraction(GameObject))
        {
            IsOn = !isOn;
        }
    }

    protected override void Awake() => Refresh();

    private void Refresh()
    {
        background?.color = isOn ? colorOn : colorOff;
        if (knob != null)
        {
            knob.anchoredPosition = new System.Numerics.Vector2(isOn ? knobTravel : -knobTravel, knob.anchoredPosition.Y);
        }

        if (label != null)
        {
            // The word sits on the side the knob has left.
            label.text = isOn ? "ON" : "OFF";
            var place = label.GetComponent<RectTransform>();
            place?.anchoredPosition = new System.Numerics.Vector2(isOn ? -knobTravel : knobTravel, place.anchoredPosition.Y);
        }
    }
}
