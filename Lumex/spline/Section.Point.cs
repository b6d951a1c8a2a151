using System.Numerics;

namespace Lumex.Spline;

public sealed partial class Section
{
    /// <summary>A place on the road: its distance, position, forward and upward directions.</summary>
    public readonly record struct Point
    {
        /// <summary>Distance along the spline (in a section) or along the whole road (from <see cref="Spline.GetPoint"/>).</summary>
        public readonly float distance;

        /// <summary>Position, local to the spline in a section, world space from <see cref="Spline.GetPoint"/>.</summary>
        public readonly Vector3 position;

        /// <summary>Unit direction of travel.</summary>
        public readonly Vector3 forward;

        /// <summary>Unit up direction of the road surface.</summary>
        public readonly Vector3 upward;

        /// <summary>Creates a point.</summary>
        public Point(float distance, Vector3 position, Vector3 forward, Vector3 upward)
        {
            this.distance = distance;
            this.position = position;
            this.forward = forward;
            this.upward = upward;
        }

        /// <summary>Distance and position, for logs.</summary>
        public override string ToString() => $"{distance}|{position}";
    }
}
