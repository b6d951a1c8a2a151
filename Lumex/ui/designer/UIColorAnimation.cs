using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// Drives a UI element's colour along a gradient, back and forth, in a loop or once, on real time
/// so it keeps moving on a paused screen. Several copies start at random points of the gradient so
/// that they never pulse in step.
/// </summary>
public sealed class UIColorAnimation : Base
{
    /// <summary>The element coloured; this object's own when left empty.</summary>
    public Graphic? graphic;

    /// <summary>The colours over the animation's length.</summary>
    public Gradient gradient = Gradient.Constant(Color.White);

    /// <summary>Which channels are written.</summary>
    public ColorCopyMode copyMode = ColorCopyMode.All;

    /// <summary>How the animation runs past its end.</summary>
    public ColorWrapMode wrapMode = ColorWrapMode.PingPong;

    /// <summary>Factor on the frame time.</summary>
    public float speed = 1f;

    /// <summary>Seconds from the gradient's start to its end at speed 1.</summary>
    public float length = 1f;

    /// <summary>Start at a random point of the gradient.</summary>
    public bool randomTime = true;

    /// <summary>Seconds into the gradient.</summary>
    public float time;

    /// <summary>Direction of a back-and-forth run: 1 forwards, −1 backwards.</summary>
    public float timeAdvance = 1f;

    protected override void Awake()
    {
        graphic ??= GetComponent<Graphic>();
        if (randomTime)
        {
            time = CosmeticRandom.Range(0f, length);
        }
    }

    // The colour is right before the element is first drawn.
    protected override void Start() => Step(0f);

    protected override void Update() => Step(Time.UnscaledDeltaTime);

    /// <summary>Advances the animation by <paramref name="dt"/> seconds and writes the colour.</summary>
    public void Step(float dt)
    {
        Advance(dt);
        if (graphic == null)
        {
            return;
        }

        var c = gradient.Evaluate(length > 0f ? time / length : 1f);
        var own = graphic.color;
        graphic.color = copyMode switch
        {
            ColorCopyMode.RGB => new Color(c.r, c.g, c.b, own.a),
            ColorCopyMode.A => new Color(own.r, own.g, own.b, c.a),
            _ => c,
        };
    }

    private void Advance(float dt)
    {
        switch (wrapMode)
        {
            case ColorWrapMode.PingPong:
                time = Math.Clamp(time + timeAdvance * speed * dt, 0f, length);
                if ((time <= 0f && timeAdvance < 0f) || (time >= length && timeAdvance > 0f))
                {
                    timeAdvance = -timeAdvance;
                }

                break;
            case ColorWrapMode.Loop:
                time += speed * dt;
                if (time > length)
                {
                    time = 0f;
                }

                break;
            case ColorWrapMode.Once:
                if (time < length)
                {
                    time = Math.Clamp(time + speed * dt, 0f, length);
                }

                break;
        }
    }
}
