using Engine;

namespace Zan;

public sealed partial class GameConfig
{
    public sealed partial class StaticModel
    {
        /// <summary>
        /// The look of the score track: segment length on the normal and the bounce track, and the
        /// colours segment i of n takes at i / n, before and after the runner's throw lights it.
        /// </summary>
        public sealed class LevelEndScoreSegments
        {
            public float normalScoresScaleZ = 8f;
            public float bouncesScoresScaleZ = 8f;
            public Gradient gradientNormal = new();
            public Gradient gradientTriggered = new();
        }
    }
}
