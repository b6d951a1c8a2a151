namespace Zan;

public sealed partial class GameConfig
{
    public sealed partial class StaticModel
    {
        /// <summary>
        /// The camera's pose for each runner state. While running, the pose moves from
        /// <see cref="playing"/> toward <see cref="playingTopest"/> as the stack grows to
        /// <see cref="MaxObstacleCount"/> items.
        /// </summary>
        public sealed class CameraStates
        {
            /// <summary>A property only so its name can keep the runner state's spelling.</summary>
            public CameraProperties Ready { get; set; } = new();

            public CameraProperties playing = new();
            public CameraProperties playingTopest = new();
            public CameraProperties losing = new();
            public CameraProperties losed = new();
            public CameraProperties run = new();
            public CameraProperties shootStart = new();
            public CameraProperties shoot = new();
            public CameraProperties fallowing = new();
            public CameraProperties bonusReached = new();

            public int MaxObstacleCount { get; set; } = 100;
        }
    }
}
