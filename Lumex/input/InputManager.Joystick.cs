namespace Lumex;

public static partial class InputManager
{
    /// <summary>An on-screen stick: a button that is down while the thumb is on it, and its deflection.</summary>
    public sealed class Joystick : Button
    {
        /// <summary>Up and down, -1 (down) to 1 (up).</summary>
        public float verticalValue;

        /// <summary>Left and right, -1 (left) to 1 (right).</summary>
        public float horizontalValue;

        internal override void Clear()
        {
            base.Clear();
            verticalValue = 0f;
            horizontalValue = 0f;
        }
    }
}
