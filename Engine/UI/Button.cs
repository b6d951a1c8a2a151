namespace Engine.UI;

/// <summary>
/// A pressable element: it tints its <see cref="targetGraphic"/> for hover, press and disabled,
/// and raises <see cref="onClick"/> when pressed and released on it while interactable (its own
/// flag and every canvas group above it).
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Raised on a click.</summary>
    public readonly UiEvent onClick = new();

    /// <summary>Whether the button reacts.</summary>
    public bool interactable = true;

    /// <summary>The graphic tinted by state; the object's own <see cref="Image"/> when left empty.</summary>
    public Graphic? targetGraphic;

    /// <summary>Tints per state.</summary>
    public ColorBlock colors = ColorBlock.Default;

    private bool pointerInside;
    private bool pointerDown;
    private Color tint = Color.White;

    /// <summary>The state the button shows now.</summary>
    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : pointerDown && pointerInside ? SelectionState.Pressed
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>True when the button and every canvas group above it allow interaction.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => pointerDown = IsInteractable();

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => pointerDown = false;

    /// <inheritdoc />
    public void OnPointerEnter(PointerEventData eventData) => pointerInside = true;

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData eventData) => pointerInside = false;

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            onClick.Invoke();
        }
    }

    protected internal override void Awake() => targetGraphic ??= GetComponent<Image>();

    protected internal override void OnEnable() => ApplyTint(instant: true);

    protected internal override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        tint = colors.normalColor * colors.colorMultiplier;
        if (targetGraphic != null)
        {
            targetGraphic.StateTint = Color.White;
        }
    }

    protected internal override void Update() => ApplyTint(instant: false);

    private void ApplyTint(bool instant)
    {
        var wanted = State switch
        {
            SelectionState.Disabled => colors.disabledColor,
            SelectionState.Pressed => colors.pressedColor,
            SelectionState.Highlighted => colors.highlightedColor,
            _ => colors.normalColor,
        } * colors.colorMultiplier;

        var step = colors.fadeDuration > 0f ? Time.UnscaledDeltaTime / colors.fadeDuration : 1f;
        tint = instant ? wanted : MoveTowards(tint, wanted, step);
        if (targetGraphic != null)
        {
            targetGraphic.StateTint = tint;
        }
    }

    private static Color MoveTowards(Color from, Color to, float step) => new(
        Towards(from.r, to.r, step),
        Towards(from.g, to.g, step),
        Towards(from.b, to.b, step),
        Towards(from.a, to.a, step));

    private static float Towards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + (MathF.Sign(to - from) * step);
}
