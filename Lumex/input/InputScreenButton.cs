using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// An on-screen button that presses one of <see cref="InputManager"/>'s buttons while a finger
/// is on it. Its look is three optional objects: the normal and the disabled face, and the
/// pressed face shown over them while held.
/// </summary>
public sealed class InputScreenButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>When false the button shows its disabled face and ignores presses.</summary>
    public bool interactable = true;

    /// <summary>Which of the gamepad's buttons this one presses.</summary>
    public Type type;

    public GameObject? disabledImage;

    public GameObject? normalImage;

    public GameObject? pressImage;

    /// <summary>The button of <see cref="type"/>, taken when the widget is created.</summary>
    public InputManager.Button? button;

    protected override void Awake()
    {
        button = InputManager.ButtonOf(type);
        ShowFaces();
        pressImage?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        ShowFaces();
        button?.OnLateUpdate(Time.DeltaTime);
    }

    /// <summary>A finger on the button presses it, unless it is switched off.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!interactable)
        {
            return;
        }

        pressImage?.SetActive(true);
        button?.OnPointerDown();
    }

    /// <summary>
    /// The finger lifted (or slid off into a drag). Only a press that was taken is let go, so a
    /// switched-off button never reports a release it was not pressed for.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        pressImage?.SetActive(false);
        if (button is { isPointerDown: true })
        {
            button.OnPointerUp();
        }
    }

    // A button that goes away under a finger must not stay pressed for whoever reads it next.
    protected override void OnDisable()
    {
        if (button is { isPointerDown: true })
        {
            pressImage?.SetActive(false);
            button.OnPointerUp();
        }
    }

    private void ShowFaces()
    {
        disabledImage?.SetActive(!interactable);
        normalImage?.SetActive(interactable);
    }

    /// <summary>The gamepad's buttons, by the number a template gives.</summary>
    public enum Type
    {
        Jump = 0,
        Fire = 1,
        Accelerate = 2,
        Boost = 3,
        Break = 4,
        Left = 5,
        Right = 6,
        Horn = 7,
    }
}
