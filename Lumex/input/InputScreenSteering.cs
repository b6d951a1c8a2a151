using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// An on-screen steering wheel that writes into <see cref="InputManager.Steering"/>. A finger
/// turns it around the widget's centre; the wheel's image follows at <see cref="steeringSpeed"/>,
/// up to <see cref="maxSteeringAngle"/> either way, and springs back to straight when let go.
/// Angles are in degrees; the wheel's target angle is counter-clockwise positive, as its image
/// turns, while the button's angles count clockwise, the way a wheel turned right steers right.
/// </summary>
public sealed class InputScreenSteering : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>The wheel's image, turned about the screen's normal.</summary>
    public RectTransform? steeringTransform;

    /// <summary>Degrees a second the image turns towards the finger's angle.</summary>
    public float steeringSpeed = 10f;

    /// <summary>The furthest the wheel turns either way, in degrees.</summary>
    public float maxSteeringAngle = 70f;

    /// <summary>The finger's last point in the widget's local units.</summary>
    public Vector2 lastPoint;

    /// <summary>The angle the finger has turned the wheel to, counter-clockwise positive.</summary>
    public float currentAngle;

    /// <summary>The angle the image shows now, on its way to <see cref="currentAngle"/>.</summary>
    public float steeringAngle;

    private RectTransform? rect;

    protected override void Awake() => rect = GetComponent<RectTransform>();

    protected override void Update()
    {
        steeringAngle = MoveTowards(steeringAngle, currentAngle, Time.DeltaTime * steeringSpeed);
        if (steeringTransform != null)
        {
            var euler = steeringTransform.Transform.LocalEulerAngles;
            steeringTransform.Transform.LocalEulerAngles = euler with { Z = steeringAngle };
        }
    }

    protected override void LateUpdate() => InputManager.Steering.OnLateUpdate(Time.DeltaTime);

    /// <summary>A finger takes the wheel where it lands.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        lastPoint = LocalPoint(eventData.Position);
        InputManager.Steering.OnPointerDown();
        InputManager.Steering.relativeAngle = 0f;
        InputManager.Steering.totalAngle = 0f;
    }

    /// <summary>The finger moves round the centre: the wheel turns by the angle it swept.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var point = LocalPoint(eventData.Position);
        var angle = ClockwiseAngle(lastPoint, point);
        currentAngle = Math.Clamp(currentAngle - angle, -maxSteeringAngle, maxSteeringAngle);
        lastPoint = point;
        InputManager.Steering.relativeAngle = angle;
        InputManager.Steering.totalAngle += angle;
    }

    /// <summary>The finger lets go: the wheel heads back to straight.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        currentAngle = 0f;
        InputManager.Steering.OnPointerUp();
        InputManager.Steering.relativeAngle = 0f;
        InputManager.Steering.totalAngle = 0f;
    }

    // A wheel that goes away under a finger lets go, so that nothing goes on reading it held.
    protected override void OnDisable()
    {
        if (InputManager.Steering.isPointerDown)
        {
            OnPointerUp(EventSystem.Pointer);
        }
    }

    /// <summary>
    /// The angle in degrees from the direction of <paramref name="from"/> to that of
    /// <paramref name="to"/> (points about the widget's centre, y up), clockwise positive as the
    /// player sees it; 0 when either is the centre itself.
    /// </summary>
    public static float ClockwiseAngle(Vector2 from, Vector2 to)
    {
        if (from == Vector2.Zero || to == Vector2.Zero)
        {
            return 0f;
        }

        var counterClockwise = MathF.Atan2((from.X * to.Y) - (from.Y * to.X), Vector2.Dot(from, to));
        return -counterClockwise * (180f / MathF.PI);
    }

    private Vector2 LocalPoint(Vector2 screenPoint) => rect?.ScreenToLocal(screenPoint) ?? Vector2.Zero;

    private static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + (MathF.Sign(target - current) * maxStep);
}
