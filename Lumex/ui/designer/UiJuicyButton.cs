using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// A button with a caption and decorative particles that play while it can be pressed. A
/// switched-off button fades through its canvas group alone: the button's own disabled tint is
/// turned opaque so the two never darken it twice.
/// </summary>
public sealed class UiJuicyButton : Base
{
    /// <summary>The button; this object's own when left empty.</summary>
    public Button? button;

    /// <summary>The caption; the first text at or below this object when left empty.</summary>
    public Text? caption;

    /// <summary>The decoration played while the button can be pressed.</summary>
    public List<UiParticleEmitter> particles = [];

    /// <summary>The group that fades and blocks the button; found at or below this object.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The group's alpha while the button is switched off (the button's disabled alpha when created).</summary>
    public float disabledColorAlpha = 1f;

    /// <summary>Raised when the button is clicked.</summary>
    public event Action? OnClick;

    /// <summary>Sets the caption's text.</summary>
    public void SetText(string text)
    {
        if (caption != null)
        {
            caption.text = text;
        }
    }

    /// <summary>Switches the button on or off: particles, pointer input and the fade follow.</summary>
    public void SetInteractable(bool value)
    {
        foreach (var emitter in particles)
        {
            if (emitter != null)
            {
                emitter.IsPlaying = value;
            }
        }

        if (button != null)
        {
            button.interactable = value;
        }

        if (canvasGroup != null)
        {
            canvasGroup.blocksRaycasts = value;
            canvasGroup.alpha = value ? 1f : disabledColorAlpha;
        }
    }

    /// <summary>Shows or hides the button's object.</summary>
    public void SetActive(bool value) => GameObject.SetActive(value);

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        caption ??= GetComponentInChildren<Text>(includeInactive: true);
        canvasGroup ??= GetComponentInChildren<CanvasGroup>(includeInactive: true);
        if (button != null)
        {
            button.onClick.AddListener(RaiseClick);
            var colors = button.colors;
            disabledColorAlpha = colors.disabledColor.a;
            colors.disabledColor.a = 1f;
            button.colors = colors;
        }
    }

    protected override void Start()
    {
        foreach (var emitter in particles)
        {
            emitter?.Play();
        }
    }

    protected override void OnDestroy() => button?.onClick.RemoveListener(RaiseClick);

    private void RaiseClick() => OnClick?.Invoke();
}
