using System.Numerics;

namespace Zan.Model;

public sealed partial class Gameplay
{
    /// <summary>Forward and sideways movement of the runner.</summary>
    public sealed class Movement
    {
        /// <summary>The speed factor a level starts with; it rises to 1 over <see cref="accelationIncreasingDuration"/>.</summary>
        public float initialSpeedFactor = 0.55f;

        /// <summary>From finger movement to sideways movement.</summary>
        public float sideMoveSpeed = 3f;

        /// <summary>Sideways speed, in road units per second, of a held steering key or a stick pushed all the way.</summary>
        public float keySideSpeed = 10f;

        public float accelationIncreasingDuration = 5f;

        /// <summary>Seconds over which the speed drops to <see cref="speedFactorOnWrongColor"/> after a wrong colour.</summary>
        public float accelationDecreasingDuration = 0.23f;

        public float speedFactorOnWrongColor = 0.1f;

        /// <summary>Margins added to the road's half-widths when the hero's sideways position is clamped.</summary>
        public Vector2 boundX = new(-2.3f, 2.3f);

        public Vector2 boundY = new(0.5f, 15f);
    }
}
