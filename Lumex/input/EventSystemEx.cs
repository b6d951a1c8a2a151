using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>Helpers over the UI event system for widgets that read the pointer themselves.</summary>
public static class EventSystemEx
{
    /// <summary>The UI hits of the last cast; reused, and empty between casts.</summary>
    public static readonly List<RaycastResult> raycastResultCache = new(8);

    /// <summary>
    /// True while the game holds the mouse captured (a look mode, say): the pointer then has no
    /// place on screen and reaches no UI.
    /// </summary>
    public static bool CursorLocked { get; set; }

    /// <summary>
    /// The pointer as it is now: <paramref name="cached"/> refreshed, or new data when there is
    /// none. The movement is measured from the position the data held before; new data starts
    /// at rest. With the cursor locked the position is (-1, -1) and the movement zero. The UI
    /// is cast anew, so the hit reflects what changed earlier this frame.
    /// </summary>
    public static PointerData GetEventData(PointerData? cached)
    {
        var data = cached ?? new PointerData { position = Input.MousePosition };
        data.Reset();
        if (CursorLocked)
        {
            data.position = new Vector2(-1f, -1f);
            data.delta = Vector2.Zero;
        }
        else
        {
            var position = Input.MousePosition;
            data.delta = position - data.position;
            data.position = position;
        }

        data.scrollDelta = new Vector2(0f, Input.MouseScroll);
        data.button = MouseButton.Left;

        // Screen transitions switch the pointer off for the whole UI; a drag area is UI too.
        if (EventSystem.InputEnabled)
        {
            EventSystem.RaycastAll(data.position, raycastResultCache);
            for (var i = 0; i < raycastResultCache.Count; i++)
            {
                if (!raycastResultCache[i].GameObject.IsDestroyed)
                {
                    data.pointerCurrentRaycast = raycastResultCache[i];
                    break;
                }
            }

            raycastResultCache.Clear();
        }

        return data;
    }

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
