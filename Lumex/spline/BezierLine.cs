using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Lumex;

/// <summary>
/// Drawing aid: lays a line renderer's points along one cubic Bezier curve given by its ends and
/// tangents. Setting any of the four properties redraws the line.
/// </summary>
public sealed class BezierLine : Component
{
    /// <summary>The line to lay out; taken from this object when unset at creation.</summary>
    public LineRenderer? liner;

    // Kept behind the properties so that every change redraws the line.
    private Vector3 startPoint;
    private Vector3 startDirection;
    private Vector3 endPoint;
    private Vector3 endDirection;

    /// <summary>Where the curve starts; setting it redraws.</summary>
    public Vector3 StartPoint
    {
        get => startPoint;
        set
        {
            startPoint = value;
            Remake();
        }
    }

    /// <summary>Tangent at the start; the first inner control point is StartPoint + StartDirection. Setting it redraws.</summary>
    public Vector3 StartDirection
    {
        get => startDirection;
        set
        {
            startDirection = value;
            Remake();
        }
    }

    /// <summary>Where the curve ends; setting it redraws.</summary>
    public Vector3 EndPoint
    {
        get => endPoint;
        set
        {
            endPoint = value;
            Remake();
        }
    }

    /// <summary>Tangent at the end, pointing back into the curve; the second inner control point is EndPoint + EndDirection. Setting it redraws.</summary>
    public Vector3 EndDirection
    {
        get => endDirection;
        set
        {
            endDirection = value;
            Remake();
        }
    }

    /// <summary>The curve point for control points <paramref name="p0"/> to <paramref name="p3"/>; see <see cref="Bezier.GetPoint(float, Vector3, Vector3, Vector3, Vector3)"/>.</summary>
    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        Bezier.GetPoint(t, p0, p1, p2, p3);

    /// <summary>The curve point for ends and tangents; see <see cref="Bezier.GetPoint(Vector3, Vector3, Vector3, Vector3, float)"/>.</summary>
    public static Vector3 GetBezierPoint(Vector3 startPoint, Vector3 startDirection, Vector3 endPoint, Vector3 endDirection, float t) =>
        Bezier.GetPoint(startPoint, startDirection, endPoint, endDirection, t);

    /// <summary>
    /// Spreads the renderer's existing points evenly in t from the start (first point) to the end
    /// (last point). A renderer without points is left alone; a single point sits at the start.
    /// </summary>
    public static void BezierLineRenderer(LineRenderer liner, Vector3 startPoint, Vector3 startDirection, Vector3 endPoint, Vector3 endDirection)
    {
        var n = liner.PositionCount - 1;
        if (n < 0)
        {
            return;
        }

        if (n == 0)
        {
            // i / n would be 0 / 0: one point can only mark where the curve begins.
            liner.SetPosition(0, startPoint);
            return;
        }

        for (var i = 0; i <= n; i++)
        {
            liner.SetPosition(i, Bezier.GetPoint(startPoint, startDirection, endPoint, endDirection, (float)i / n));
        }
    }

    /// <summary>Redraws the line from the current fields; does nothing without a renderer.</summary>
    public void Remake()
    {
        if (liner != null)
        {
            BezierLineRenderer(liner, startPoint, startDirection, endPoint, endDirection);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        liner ??= GetComponent<LineRenderer>();
        Remake();
    }
}
