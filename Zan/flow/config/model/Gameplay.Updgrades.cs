namespace Zan.Model;

public sealed partial class Gameplay
{
    /// <summary>The three upgrades bought on the home screen.</summary>
    public sealed partial class Updgrades
    {
        public Upgradable shootPower = new();

        /// <summary>The score bonus; a property only so its stored name can keep its capital letter.</summary>
        public Upgradable ScoreBounce { get; set; } = new();

        public Upgradable speed = new();
    }
}
