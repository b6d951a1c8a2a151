namespace Lumex.Spline;

/// <summary>
/// A control point of a <see cref="Spline"/>: its object's position and orientation. The road
/// passes through the point heading along the object's forward axis with the object's up as up.
/// </summary>
public sealed class SplinePoint : Engine.Component
{
    /// <summary>When true the tangent length here follows the section's chord; when false it is <see cref="power"/>.</summary>
    public bool autoPower = true;

    /// <summary>The tangent length here, in the spline's local units, used when <see cref="autoPower"/> is false.</summary>
    public float power = 1f;
}
