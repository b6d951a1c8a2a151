namespace Zan.Model;

public sealed partial class Gameplay
{
    /// <summary>The three upgrades bought on the home screen.</summary>
    public sealed partial class Updgrades
    {
        public Upgradble shootPower = new();

        /// <summary>The score bonus; a property only so its stored name can keep its capital letter.</summary>
        public Upgradble ScoreBounce { get; set; } = new();

        public Upgradble speed = new();
    }
}
