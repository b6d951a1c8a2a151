using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// A message box with up to two buttons: OK answers true, cancel (and the back key, and a click
/// on the dimmed background when cancel is offered) answers false. The panel grows with its text.
/// </summary>
public sealed class Popup_Confirm : GameState
{
    public float minHeight = 200f;
    public float maxHeight = 450f;
    public float buttonSize = 55f;
    public RectTransform? panel;
    public Text? descLabel;
    public Button? okButton;
    public Button? cancelButton;
    public Button? backgroundCancelButton;
    public Action<bool>? callbackFunc;

    private bool answered;

    /// <summary>Chooses the buttons and the answer's receiver.</summary>
    public Popup_Confirm Setup(bool displayOkButton, bool displayCancelButton, Action<bool>? callback)
    {
        callbackFunc = callback;
        if (okButton != null)
        {
            okButton.GameObject.SetActive(displayOkButton);
            okButton.onClick.RemoveAllListeners();
            okButton.onClick.AddListener(() => Close(true));
        }

        if (cancelButton != null)
        {
            cancelButton.GameObject.SetActive(displayCancelButton);
            cancelButton.onClick.RemoveAllListeners();
            cancelButton.onClick.AddListener(() => Close(false));
        }

        if (backgroundCancelButton != null)
        {
            backgroundCancelButton.onClick.RemoveAllListeners();
            if (displayCancelButton)
            {
                backgroundCancelButton.onClick.AddListener(() => Close(false));
            }
        }

        // A lone button sits in the middle of the panel rather than at its place in the pair.
        if (displayOkButton != displayCancelButton && (displayOkButton ? okButton : cancelButton)?.GetComponent<RectTransform>() is { } lone)
        {
            lone.anchoredPosition = new System.Numerics.Vector2(0f, lone.anchoredPosition.Y);
        }

        if (displayOkButton && descLabel?.GetComponent<RectTransform>() is { } labelRect)
        {
            // Keep the text clear of the OK button below it.
            labelRect.OffsetMin += new System.Numerics.Vector2(0f, buttonSize);
        }

        return this;
    }

    /// <summary>Shows <paramref name="desc"/>, formatted with <paramref name="args"/> when given.</summary>
    public Popup_Confirm SetText(string desc, params object?[]? args)
    {
        if (descLabel != null)
        {
            descLabel.text = args is { Length: > 0 } ? Format(desc, args) : desc;
        }

        return this;
    }

    /// <summary>Text, buttons and receiver in one call.</summary>
    public Popup_Confirm Setup(string desc, bool displayOkButton, bool displayCancelButton, Action<bool>? callback) =>
        SetText(desc).Setup(displayOkButton, displayCancelButton, callback);

    /// <summary>The back key answers no.</summary>
    public override void Back() => Close(false);

    protected override void Start()
    {
        if (panel != null && descLabel?.GetComponent<RectTransform>() is { } labelRect)
        {
            var top = -labelRect.OffsetMax.Y;
            var bottom = labelRect.OffsetMin.Y;
            var height = Math.Clamp(top + descLabel.PreferredHeight + bottom, minHeight, maxHeight);
            panel.sizeDelta = new System.Numerics.Vector2(panel.sizeDelta.X, height);
        }

        UiShowHide.ShowAll(Transform);
    }

    /// <summary>Closes through the screen stack, then answers. A second answer (a double click while it hides) is ignored.</summary>
    private void Close(bool isok)
    {
        if (answered)
        {
            return;
        }

        answered = true;
        base.Back();
        try
        {
            callbackFunc?.Invoke(isok);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Popup_Confirm answer");
        }
    }

    private static string Format(string desc, object?[] args)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.CurrentCulture, desc, args);
        }
        catch (FormatException)
        {
            // A message with stray braces is still worth showing as it stands.
            return desc;
        }
    }
}
