using System.Text;
using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// A small field for a number code: a click on it takes the keyboard, the digit keys type and
/// Backspace deletes, Enter or a click elsewhere lets go. Each change raises
/// <see cref="onValueChanged"/> with the whole text. Nothing but digits can be typed, so the
/// field never holds anything a code could not be.
/// </summary>
public sealed class UiCodeField : Component, IPointerClickHandler
{
    /// <summary>The longest text the field takes.</summary>
    public int characterLimit = 16;

    /// <summary>Shows what was typed, or <see cref="placeholder"/> while empty.</summary>
    public Text? textComponent;

    /// <summary>What the field shows while empty.</summary>
    public string placeholder = "";

    /// <summary>Called with the whole text after every change.</summary>
    public Action<string>? onValueChanged;

    private readonly StringBuilder typed = new();

    /// <summary>Whether the field has the keyboard.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The text typed so far; setting it replaces it and raises <see cref="onValueChanged"/>.</summary>
    public string Text
    {
        get => typed.ToString();
        set
        {
            typed.Clear().Append(value);
            Changed();
        }
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => IsFocused = CanvasGroup.AllowsInteraction(GameObject);

    protected override void Awake() => Show();

    protected override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        if (Input.GetKeyDown(Key.Enter) || (Input.GetMouseButtonDown(MouseButton.Left) && !IsUnderPointer()))
        {
            IsFocused = false;
            Show();
            return;
        }

        if (Input.GetKeyDown(Key.Backspace) && typed.Length > 0)
        {
            typed.Length--;
            Changed();
        }

        // The characters in the order they were typed: two digit keys that land in one slow frame
        // must not come out in the order of the key codes.
        var text = Input.TypedText;
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsAsciiDigit(text[i]) && typed.Length < characterLimit)
            {
                typed.Append(text[i]);
                Changed();
            }
        }
    }

    private bool IsUnderPointer() =>
        GetComponent<Graphic>() is { } graphic && graphic.IsHitBy(Input.MousePosition);

    private void Changed()
    {
        Show();
        onValueChanged?.Invoke(typed.ToString());
    }

    private void Show()
    {
        if (textComponent != null)
        {
            textComponent.text = typed.Length > 0 ? typed.ToString() + (IsFocused ? "_" : "") : IsFocused ? "_" : placeholder;
        }
    }
}
