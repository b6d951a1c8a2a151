using Engine;

namespace Lumex.Spline;

/// <summary>
/// Debug aid: rides its object along a spline at a fixed distance every frame, to eyeball the
/// road's directions at any point.
/// </summary>
public sealed class TestSpline : Component
{
    /// <summary>The spline to ride; nothing happens while unset.</summary>
    public Spline? spline;

    /// <summary>Distance along the whole road.</summary>
    public float distance;

    /// <inheritdoc />
    protected override void Update()
    {
        if (spline == null)
        {
            return;
        }

        var point = spline.GetPoint(distance);
        Transform.SetPositionAndRotation(point.position, Rotations.LookRotation(point.forward, point.upward));
    }
}
