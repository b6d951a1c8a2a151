namespace Zan.Model;

public sealed partial class Gameplay
{
    public sealed partial class Updgrades
    {
        /// <summary>
        /// Price and power of one upgrade: the price starts at <see cref="initialPrice"/> and grows
        /// by the next percent per level (the last percent repeats); the power at level L is
        /// A − B / (C + L).
        /// </summary>
        public sealed class Upgradable
        {
            public int initialPrice = 100;
            public int[] priceIncreasePercent = [60, 60, 60, 60, 60, 50, 50, 40, 30];
            public float powerFactorA = 1f;
            public float powerFactorB = 1f;
            public float powerFactorC = 1f;
        }
    }
}
