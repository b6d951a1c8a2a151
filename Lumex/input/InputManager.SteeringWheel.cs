namespace Lumex;

public static partial class InputManager
{
    /// <summary>An on-screen steering wheel: a button that is down while the finger turns it, and how far it turned.</summary>
    public sealed class SteeringWheel : Button
    {
        /// <summary>Degrees the last drag turned the wheel, clockwise positive.</summary>
        public float relativeAngle;

        /// <summary>Degrees turned since the press, clockwise positive.</summary>
        public float totalAngle;

        internal override void Clear()
        {
            base.Clear();
            relativeAngle = 0f;
            totalAngle = 0f;
        }
    }
}
