using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

public static partial class EventSystemEx
{
    /// <summary>The pointer as a widget reads it: where it is, how it moved, what UI it is over.</summary>
    public sealed class PointerData
    {
        /// <summary>Position in window pixels (top-left origin, y down).</summary>
        public Vector2 position;

        /// <summary>Movement since the data was last refreshed, in pixels.</summary>
        public Vector2 delta;

        /// <summary>Wheel movement this frame; positive y scrolls up.</summary>
        public Vector2 scrollDelta;

        /// <summary>The button the data speaks for.</summary>
        public MouseButton button = MouseButton.Left;

        /// <summary>The topmost UI graphic under the pointer, if any.</summary>
        public RaycastResult? pointerCurrentRaycast;

        /// <summary>The object of <see cref="pointerCurrentRaycast"/>, or null.</summary>
        public GameObject? CurrentHit => pointerCurrentRaycast?.GameObject;

        /// <summary>Forgets the last cast; the position stays, as the start of the next movement.</summary>
        internal void Reset()
        {
            delta = Vector2.Zero;
            scrollDelta = Vector2.Zero;
            pointerCurrentRaycast = null;
        }
    }
}
