namespace Zan;

public sealed partial class Player
{
    /// <summary>Where the runner is in its level.</summary>
    public enum StateMode
    {
        /// <summary>Waiting at the start, or revived after a loss; not advancing.</summary>
        Ready = 0,

        /// <summary>Running the level under steering.</summary>
        Moving = 1,

        /// <summary>Stopped by a hit that leaves a second chance.</summary>
        Losing = 2,

        /// <summary>Lost for good.</summary>
        Losed = 3,

        /// <summary>The final sprint; taps add power.</summary>
        Run = 4,

        /// <summary>Slow motion before the throw, still advancing at sprint speed.</summary>
        ShootStart = 5,

        /// <summary>The stack has been thrown.</summary>
        Shoot = 6,

        /// <summary>The level end is over.</summary>
        Finished = 7,
    }
}
