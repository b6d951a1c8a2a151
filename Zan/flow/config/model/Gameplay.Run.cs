using System.Numerics;

namespace Zan.Model;

public sealed partial class Gameplay
{
    /// <summary>The sprint at the level end, where taps add power.</summary>
    public sealed class Run
    {
        /// <summary>Range (min, max) of the sprint power.</summary>
        public Vector2 extraPowerFactor = new(1f, 1.5f);

        public float runAccelerationDuration = 3f;

        /// <summary>Forward speed of the sprint, times the speed factor.</summary>
        public float runSpeed = 23f;

        /// <summary>Share of each power range that one tap adds.</summary>
        public float touchAddPecent = 0.23f;

        /// <summary>Units per second by which both powers sink again.</summary>
        public float decreaseSpeed = 2f;
    }
}
