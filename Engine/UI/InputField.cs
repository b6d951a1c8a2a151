namespace Engine.UI;

/// <summary>
/// A one-line text input: a click on it takes the keyboard, typed characters append, Backspace
/// takes the last one off, Enter ends the edit (raising <see cref="onEndEdit"/>) and Escape or a
/// click elsewhere lets go of the keyboard. The text is shown in <see cref="textComponent"/>,
/// with a blinking caret while the field has the keyboard, or <see cref="placeholder"/> while it is empty.
/// Only one field has the keyboard at a time.
/// </summary>
public sealed class InputField : Component, IPointerClickHandler
{
    /// <summary>Raised when Enter ends an edit; read <see cref="text"/> in the listener.</summary>
    public readonly UiEvent onEndEdit = new();

    /// <summary>What has been typed.</summary>
    public string text = string.Empty;

    /// <summary>Where the text is shown.</summary>
    public Text? textComponent;

    /// <summary>What an empty field shows while it does not have the keyboard.</summary>
    public string placeholder = string.Empty;

    /// <summary>Longest text taken; 0 for no limit.</summary>
    public int characterLimit;

    /// <summary>Whether the field takes input.</summary>
    public bool interactable = true;

    private const float CaretBlinkSeconds = 0.5f;

    /// <summary>The field that has the keyboard, if any.</summary>
    public static InputField? Focused { get; private set; }

    /// <summary>True while this field has the keyboard.</summary>
    public bool IsFocused => Focused == this;

    /// <summary>Gives this field the keyboard.</summary>
    public void Focus()
    {
        if (interactable)
        {
            Focused = this;
        }
    }

    /// <summary>Takes the keyboard away from this field, when it has it.</summary>
    public void Blur()
    {
        if (Focused == this)
        {
            Focused = null;
        }
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => Focus();

    protected internal override void Update()
    {
        if (IsFocused && interactable)
        {
            Edit();
        }
        else if (IsFocused)
        {
            Blur();
        }

        // A press that lands off the field lets go of the keyboard, the way text boxes do.
        if (IsFocused && Input.GetMouseButtonDown(MouseButton.Left) && GetComponent<RectTransform>() is { } rect
            && !rect.ContainsScreenPoint(Input.MousePosition))
        {
            Blur();
        }

        Show();
    }

    protected internal override void OnDisable() => Blur();

    protected internal override void OnDestroy() => Blur();

    private void Edit()
    {
        foreach (var c in Input.TypedText)
        {
            if (!char.IsControl(c) && (characterLimit <= 0 || text.Length < characterLimit))
            {
                text += c;
            }
        }

        if (Input.GetKeyDown(Key.Backspace) && text.Length > 0)
        {
            // A surrogate pair is one character to the player.
            var cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
            text = text[..^cut];
        }

        if (Input.GetKeyDown(Key.Enter))
        {
            onEndEdit.Invoke();
        }
        else if (Input.GetKeyDown(Key.Escape))
        {
            Blur();
        }
    }

    private void Show()
    {
        if (textComponent == null)
        {
            return;
        }

        var caretOn = IsFocused && (int)(Time.UnscaledTime / CaretBlinkSeconds) % 2 == 0;
        var shown = text.Length == 0 && !IsFocused ? placeholder : caretOn ? text + "|" : text;
        if (textComponent.text != shown)
        {
            textComponent.text = shown;
        }
    }

    /// <summary>Forgets which field had the keyboard; the host calls it when it starts.</summary>
    internal static void ResetFocus() => Focused = null;
}
