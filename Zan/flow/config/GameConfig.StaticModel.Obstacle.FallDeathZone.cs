namespace Zan;

public sealed partial class GameConfig
{
    public sealed partial class StaticModel
    {
        public sealed partial class Obstacle
        {
            /// <summary>How the stack flies apart when the hero runs into a death zone.</summary>
            public sealed class FallDeathZone
            {
                public float angularVelocity;

                /// <summary>Force per stack position when the stack falls.</summary>
                public float forceFactorBasedOnHieght = 1.05f;
            }
        }
    }
}
