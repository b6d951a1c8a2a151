using System.Numerics;
using Engine;

namespace Zan.Model;

public sealed partial class Gameplay
{
    /// <summary>The throw of the stack down the score track.</summary>
    public sealed class Shoot
    {
        /// <summary>Range (min, max) of the throw power; where it lands picks the praise and the throw animation.</summary>
        public Vector2 extraPowerFactor = new(1f, 1.5f);

        /// <summary>Force per stack position when the stack is thrown.</summary>
        public float forceFactorBasedOnHieght = 2f;

        /// <summary>
        /// Global time scale over the seconds since the throw began. Without a designed curve the
        /// throw runs at normal speed; an empty curve would read 0 and freeze the game.
        /// </summary>
        public Curve timeScale = Curve.Constant(1f);
    }
}
