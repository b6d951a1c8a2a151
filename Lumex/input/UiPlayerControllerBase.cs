using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// A drag area: a UI rectangle that turns a finger held on it into three states (up, down,
/// hold) and a per-frame movement in the rectangle's local units. The area is hit through its
/// own graphic, so it needs one (a clear image will do); a graphic of a child on top of it
/// takes the pointer instead. Subclasses that override <see cref="Update"/> call it first and
/// then read <see cref="state"/>, <see cref="position"/> and <see cref="delta"/>; a reader on
/// another object that needs this frame's finger calls <see cref="Refresh"/> before reading, so
/// that it does not depend on which of the two the engine happens to update first. Keys and pad
/// buttons hold the area too, like a finger resting where the last one was, while nothing covers
/// the area's screen: <see cref="pressAction"/> binds them, and subclasses may bind more and move
/// that finger by their own steps.
/// </summary>
public class UiPlayerControllerBase : Component
{
    /// <summary>Told of every change of <see cref="state"/>, after the change.</summary>
    public Action<State>? onStateChanged;

    /// <summary>The area; this object's own rectangle unless set.</summary>
    public RectTransform? rectTransform;

    /// <summary>The finger's state.</summary>
    public State state = State.Up;

    /// <summary>The finger's last point in the area's local units (pivot origin, y up).</summary>
    public Vector2 position;

    /// <summary>
    /// The finger's movement between the last two hold frames, in the area's local units. Only
    /// hold frames set it; it is cleared when the finger lifts, so the frame that enters
    /// <see cref="State.Hold"/> under a new finger never carries the last finger's movement.
    /// </summary>
    public Vector2 delta;

    /// <summary>The pointer data, reused from frame to frame.</summary>
    public EventSystemEx.PointerData? eventData;

    /// <summary>The action whose keys and buttons hold the area as a finger would; <see cref="InputAction.None"/> binds none.</summary>
    public InputAction pressAction = InputAction.None;

    private GameState? owner;
    private bool ownerLooked;
    private int readFrame = -1;
    private bool heldByPointer;

    /// <summary>
    /// True from the frame the area is held by a press that began in that very frame (a mouse
    /// button or a key that went down then) until the next hold is read; false for a finger or
    /// key carried in from before, say from the screen that was here a moment ago.
    /// </summary>
    public bool FreshPress { get; private set; }

    protected override void Awake() => rectTransform ??= GetComponent<RectTransform>();

    protected sealed override void Update() => Refresh();

    /// <summary>
    /// Reads the finger for the current frame unless that was done already this frame: the
    /// area's own update calls it, and so does any reader that must see this frame's value.
    /// </summary>
    public void Refresh()
    {
        if (readFrame == Time.FrameCount)
        {
            return;
        }

        readFrame = Time.FrameCount;
        ReadFrame();
    }

    /// <summary>One frame of the area: the finger's state and movement; subclasses add what they derive from them.</summary>
    protected virtual void ReadFrame()
    {
        var wasHeldByPointer = heldByPointer;
        if (ReadHold(out var point))
        {
            switch (state)
            {
                // A finger that lands while a key holds the area starts from where it lands.
                case State.Hold when heldByPointer && !wasHeldByPointer:
                    delta = Vector2.Zero;
                    position = point;
                    break;
                case State.Hold:
                    delta = point - position;
                    position = point;
                    break;
                case State.Up:
                    position = point;
                    SetState(State.Down);
                    break;
                default:
                    position = point;
                    SetState(State.Hold);
                    break;
            }
        }
        else if (state != State.Up)
        {
            // A lifted finger's movement must not steer the next press on its first hold frame.
            delta = Vector2.Zero;
            SetState(State.Up);
        }
    }

    /// <summary>
    /// Whether something holds the area this frame, and where, in its local units: by default the
    /// primary button held with the pointer over this object. Another input (keys, a stick) can
    /// drive the same states and movement by answering here, moving the point by its own steps.
    /// </summary>
    protected virtual bool ReadHold(out Vector2 localPoint)
    {
        eventData = EventSystemEx.GetEventData(eventData);
        if (rectTransform != null && eventData.CurrentHit == GameObject && Input.GetMouseButton(eventData.button))
        {
            FreshPress = Input.GetMouseButtonDown(eventData.button);
            localPoint = rectTransform.ScreenToLocal(eventData.position);
            heldByPointer = true;
            return true;
        }

        heldByPointer = false;
        if (KeyHeld() && KeysReachArea())
        {
            FreshPress = KeyWentDown();
            localPoint = position + KeyStep();
            return true;
        }

        FreshPress = false;
        localPoint = default;
        return false;
    }

    /// <summary>Whether a key or button holds the area this frame; by default one of <see cref="pressAction"/>.</summary>
    protected virtual bool KeyHeld() => InputActions.Held(pressAction);

    /// <summary>Whether the key hold began this frame; by default <see cref="pressAction"/> went down.</summary>
    protected virtual bool KeyWentDown() => InputActions.Down(pressAction);

    /// <summary>How far a key hold moves the resting finger this frame, in the area's local units; none by default.</summary>
    protected virtual Vector2 KeyStep() => Vector2.Zero;

    /// <summary>
    /// Keys reach the area only when the pointer could: the UI takes input, no popup lies over
    /// the screens, and the screen the area belongs to (if any) is the current one.
    /// </summary>
    protected bool KeysReachArea()
    {
        if (rectTransform == null || !EventSystem.InputEnabled || GameManager.CurrentPopup != null)
        {
            return false;
        }

        return OwnerState == null || OwnerState == GameManager.CurrentState;
    }

    /// <summary>The screen (state or popup) the area belongs to, or null outside any.</summary>
    protected GameState? OwnerState
    {
        get
        {
            if (!ownerLooked)
            {
                owner = GetComponentInParent<GameState>();
                ownerLooked = true;
            }

            return owner;
        }
    }

    /// <summary>Changes the state and tells <see cref="onStateChanged"/>.</summary>
    protected void SetState(State value)
    {
        state = value;
        onStateChanged?.Invoke(value);
    }

    /// <summary>The finger on the area: lifted, pressed this frame, or held.</summary>
    public enum State
    {
        Up = 0,
        Down = 1,
        Hold = 2,
    }
}
