using System.Numerics;

namespace Engine.Rendering;

/// <summary>A flat ribbon through a list of points, always turned towards the camera, in one colour.</summary>
public sealed class LineRenderer : Component
{
    private readonly List<Vector3> positions = [];

    /// <summary>Ribbon width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Ribbon colour (drawn unlit).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True: the points are world positions. False: they are in this object's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Number of points.</summary>
    public int PositionCount => positions.Count;

    /// <summary>The points as given (world or local, see <see cref="UseWorldSpace"/>).</summary>
    public IReadOnlyList<Vector3> Positions => positions;

    /// <summary>Replaces all points.</summary>
    public void SetPositions(IEnumerable<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
    }

    /// <summary>One point.</summary>
    public Vector3 GetPosition(int index) => positions[index];

    /// <summary>Moves one point.</summary>
    public void SetPosition(int index, Vector3 point) => positions[index] = point;

    /// <summary>The point in world space, whichever space it was given in.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? positions[index] : Transform.TransformPoint(positions[index]);

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderWorld.LineRenderers.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderWorld.LineRenderers.Remove(this);
}
