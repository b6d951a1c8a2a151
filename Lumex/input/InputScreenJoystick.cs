using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// An on-screen stick that writes its deflection into one of <see cref="InputManager"/>'s
/// sticks. The widget's own rectangle catches the finger (it needs a graphic, a clear image will
/// do); its base and stick are two elements beside each other under one parent, placed by
/// anchored position. A press can bring the stick to the finger, and a thumb pushed past the
/// range can drag the base along, so the stick never loses the thumb.
/// </summary>
public sealed class InputScreenJoystick : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>Which of the two sticks this one writes.</summary>
    public JoystickHand hand;

    /// <summary>How far, in the base's parent's units, the stick travels from its centre for a full value.</summary>
    public float movementRange = 50f;

    /// <summary>Whether the travel is measured as a circle or per axis as a square.</summary>
    public Shape shape;

    /// <summary>When true the base and the stick show only while a finger is on the widget.</summary>
    public bool hideOnRelease;

    /// <summary>When true (with <see cref="snapsToFinger"/>) a thumb pushed past the range drags the base along.</summary>
    public bool moveBase = true;

    /// <summary>When true a press brings the base and the stick under the finger; otherwise it is the start of a drag.</summary>
    public bool snapsToFinger = true;

    /// <summary>When true the values stay where they were when the thumb lifted.</summary>
    public bool persistent;

    /// <summary>The axes the stick may move along.</summary>
    public ControlMovementDirection joystickMoveAxis = ControlMovementDirection.Both;

    public RectTransform? joystickBase;

    public RectTransform? stick;

    /// <summary>The stick of <see cref="hand"/>, taken when the widget is created.</summary>
    public InputManager.Joystick? joystick;

    public Vector2 initialStickPosition;

    /// <summary>The stick's centre of travel now; it moves with the base.</summary>
    public Vector2 intermediateStickPosition;

    public Vector2 initialBasePosition;

    private float oneOverMovementRange;

    protected override void Awake()
    {
        joystick = hand == JoystickHand.Right ? InputManager.JoystickRight : InputManager.JoystickLeft;
        initialStickPosition = stick?.anchoredPosition ?? Vector2.Zero;
        initialBasePosition = joystickBase?.anchoredPosition ?? Vector2.Zero;
        intermediateStickPosition = initialStickPosition;
        oneOverMovementRange = movementRange > 0f ? 1f / movementRange : 0f;
        if (hideOnRelease)
        {
            Hide(true);
        }
    }

    /// <summary>Hides or shows the base and the stick; the widget keeps catching the finger either way.</summary>
    public void Hide(bool isHidden)
    {
        joystickBase?.GameObject.SetActive(!isHidden);
        stick?.GameObject.SetActive(!isHidden);
    }

    /// <summary>A thumb lands: the stick comes to it, or it pushes the stick from where it is.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (snapsToFinger)
        {
            if (joystickBase != null)
            {
                joystickBase.anchoredPosition = UiAnchoring.AnchoredPositionAt(joystickBase, eventData.Position);
            }

            if (stick != null)
            {
                stick.anchoredPosition = UiAnchoring.AnchoredPositionAt(stick, eventData.Position);
                intermediateStickPosition = stick.anchoredPosition;
            }
        }
        else
        {
            OnDrag(eventData);
        }

        joystick?.OnPointerDown();
        if (hideOnRelease)
        {
            Hide(false);
        }
    }

    /// <summary>The thumb moves: the stick follows it within the range and the values follow the stick.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (stick == null)
        {
            return;
        }

        stick.anchoredPosition = UiAnchoring.AnchoredPositionAt(stick, eventData.Position);
        stick.anchoredPosition = Constrain(stick.anchoredPosition);
        if (joystick != null)
        {
            var value = (stick.anchoredPosition - intermediateStickPosition) * oneOverMovementRange;
            joystick.horizontalValue = Math.Clamp(value.X, -1f, 1f);
            joystick.verticalValue = Math.Clamp(value.Y, -1f, 1f);
        }
    }

    /// <summary>The thumb lifts: everything goes back where the template put it.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        ReturnHome();
        joystick?.OnPointerUp();
        if (hideOnRelease)
        {
            Hide(true);
        }
    }

    protected override void LateUpdate()
    {
        if (joystick == null)
        {
            return;
        }

        joystick.OnLateUpdate(Time.DeltaTime);
        if (!persistent && !joystick.IsActive)
        {
            joystick.horizontalValue = 0f;
            joystick.verticalValue = 0f;
        }
    }

    // A stick that goes away under a thumb (the screen closes, the widget is switched off) gets
    // no release: let go here, or the runner would go on steering on the next screen.
    protected override void OnDisable()
    {
        if (joystick == null || !joystick.isPointerDown)
        {
            return;
        }

        ReturnHome();
        joystick.OnPointerUp();
        joystick.horizontalValue = 0f;
        joystick.verticalValue = 0f;
    }

    /// <summary>
    /// The stick's place for a thumb at <paramref name="p"/>: along the allowed axes only, and
    /// within the range, either by dragging the base along or by holding the stick at the rim.
    /// </summary>
    private Vector2 Constrain(Vector2 p)
    {
        var centre = intermediateStickPosition;
        if (!joystickMoveAxis.HasFlag(ControlMovementDirection.Horizontal))
        {
            p.X = centre.X;
        }

        if (!joystickMoveAxis.HasFlag(ControlMovementDirection.Vertical))
        {
            p.Y = centre.Y;
        }

        var d = p - centre;
        var length = d.Length();
        var direction = length > 0f ? d / length : Vector2.Zero;
        var outOfRange = shape == Shape.Square
            ? MathF.Abs(d.X) > movementRange || MathF.Abs(d.Y) > movementRange
            : length > movementRange;
        if (!outOfRange)
        {
            return p;
        }

        if (moveBase && snapsToFinger)
        {
            var shift = direction * (length - movementRange);
            joystickBase?.anchoredPosition += shift;
            intermediateStickPosition += shift;
            return p;
        }

        if (shape == Shape.Circle)
        {
            return centre + direction * movementRange;
        }

        if (MathF.Abs(d.X) > movementRange)
        {
            p.X = centre.X + MathF.Sign(d.X) * movementRange;
        }

        if (MathF.Abs(d.Y) > movementRange)
        {
            p.Y = centre.Y + MathF.Sign(d.Y) * movementRange;
        }

        return p;
    }

    private void ReturnHome()
    {
        joystickBase?.anchoredPosition = initialBasePosition;
        stick?.anchoredPosition = initialStickPosition;
        intermediateStickPosition = initialStickPosition;
    }

    /// <summary>Which thumb the stick is under.</summary>
    public enum JoystickHand
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>The stick's travel: a disc, or a square that each axis fills on its own.</summary>
    public enum Shape
    {
        Circle = 0,
        Square = 1,
    }

    /// <summary>The axes the stick may move along; both is the two together.</summary>
    [Flags]
    public enum ControlMovementDirection
    {
        Horizontal = 1,
        Vertical = 2,
        Both = Horizontal | Vertical,
    }
}
