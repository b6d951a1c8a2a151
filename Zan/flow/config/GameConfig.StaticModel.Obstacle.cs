using System.Diagnostics.CodeAnalysis;

namespace Zan;

public sealed partial class GameConfig
{
    public sealed partial class StaticModel
    {
        /// <summary>How the stack on the hero's back behaves.</summary>
        [SuppressMessage("Naming", "CA1708", Justification = "The JSON keys are the field names, and they name their record types.")]
        public sealed partial class Obstacle
        {
            /// <summary>How fast stacked items move to their places.</summary>
            public float magnetSpeed = 10f;

            /// <summary>Random size spread of a grabbed item, plus or minus half of it.</summary>
            public float scaleOnGrab = 0.05f;

            public FallDeathZone fallDeathZone = new();
        }
    }
}
