namespace Lumex;

public static partial class InputManager
{
    /// <summary>
    /// One on-screen button: pressed in the frame it went down, held from the late update after,
    /// and "up" for the rest of the frame it was let go in, until the next late update.
    /// </summary>
    public class Button
    {
        /// <summary>Seconds the button has been held, counted by the late updates.</summary>
        public float pressTime;

        /// <summary>True from the press until the release.</summary>
        public bool isPointerDown;

        /// <summary>True from the first late update after the press until the release.</summary>
        public bool isPointerHold;

        /// <summary>True from the release until the next late update.</summary>
        public bool isPointerUp;

        /// <summary>True while any of down, hold or up is set: the button has something to say this frame.</summary>
        public bool IsActive => isPointerDown || isPointerHold || isPointerUp;

        /// <summary>The finger went down on the button.</summary>
        public void OnPointerDown()
        {
            isPointerDown = true;
            isPointerUp = false;
        }

        /// <summary>The finger left the button.</summary>
        public void OnPointerUp()
        {
            isPointerUp = true;
            isPointerDown = false;
            isPointerHold = false;
            pressTime = 0f;
        }

        /// <summary>
        /// Once per frame after all updates: a button still down is held and counts the frame's
        /// <paramref name="deltaTime"/>; the release is forgotten, having lasted one frame.
        /// </summary>
        public void OnLateUpdate(float deltaTime)
        {
            if (isPointerDown)
            {
                isPointerHold = true;
                pressTime += deltaTime;
            }

            isPointerUp = false;
        }

        /// <summary>Forgets everything, as if the button had never been touched.</summary>
        internal virtual void Clear()
        {
            pressTime = 0f;
            isPointerDown = false;
            isPointerHold = false;
            isPointerUp = false;
        }
    }
}
