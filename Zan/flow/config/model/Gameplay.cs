using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text.Json.Serialization;
using Engine;

namespace Zan.Model;

/// <summary>Runner, sprint and throw tuning, and the three upgrades.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "The JSON keys are the field names, and they name their record types.")]
public sealed class Gameplay
{
    /// <summary>Every level whose number is a multiple of this is a bonus level.</summary>
    [JsonPropertyName("bounesLevelInterval")]
    public int bonusLevelInterval = 5;

    /// <summary>Width factor of the runner's carriage on bonus levels.</summary>
    public float carriageScaleBonusLevel = 1.5f;

    public Movement movement = new();
    public Run run = new();
    public Shoot shoot = new();

    [JsonPropertyName("updgrades")]
    public UpgradeTuning upgrades = new();

    /// <summary>Forward and sideways movement of the runner.</summary>
    public sealed class Movement
    {
        /// <summary>The speed factor a level starts with; it rises to 1 over <see cref="accelerationIncreasingDuration"/>.</summary>
        public float initialSpeedFactor = 0.55f;

        /// <summary>From finger movement to sideways movement.</summary>
        public float sideMoveSpeed = 3f;

        /// <summary>Sideways speed, in road units per second, of a held steering key or a stick pushed all the way.</summary>
        public float keySideSpeed = 10f;

        [JsonPropertyName("accelationIncreasingDuration")]
        public float accelerationIncreasingDuration = 5f;

        /// <summary>Seconds over which the speed drops to <see cref="speedFactorOnWrongColor"/> after a wrong colour.</summary>
        [JsonPropertyName("accelationDecreasingDuration")]
        public float accelerationDecreasingDuration = 0.23f;

        public float speedFactorOnWrongColor = 0.1f;

        /// <summary>Margins added to the road's half-widths when the hero's sideways position is clamped.</summary>
        public Vector2 boundX = new(-2.3f, 2.3f);

        public Vector2 boundY = new(0.5f, 15f);
    }

    /// <summary>The sprint at the level end, where taps add power.</summary>
    public sealed class Run
    {
        /// <summary>Range (min, max) of the sprint power.</summary>
        public Vector2 extraPowerFactor = new(1f, 1.5f);

        public float runAccelerationDuration = 3f;

        /// <summary>Forward speed of the sprint, times the speed factor.</summary>
        public float runSpeed = 23f;

        /// <summary>Share of each power range that one tap adds.</summary>
        [JsonPropertyName("touchAddPecent")]
        public float touchAddPercent = 0.23f;

        /// <summary>Units per second by which both powers sink again.</summary>
        public float decreaseSpeed = 2f;
    }

    /// <summary>The throw of the stack down the score track.</summary>
    public sealed class Shoot
    {
        /// <summary>Range (min, max) of the throw power; where it lands picks the praise and the throw animation.</summary>
        public Vector2 extraPowerFactor = new(1f, 1.5f);

        /// <summary>Force per stack position when the stack is thrown.</summary>
        [JsonPropertyName("forceFactorBasedOnHieght")]
        public float forceFactorBasedOnHeight = 2f;

        /// <summary>
        /// Global time scale over the seconds since the throw began. Without a designed curve the
        /// throw runs at normal speed; an empty curve would read 0 and freeze the game.
        /// </summary>
        public Curve timeScale = Curve.Constant(1f);
    }

    /// <summary>The three upgrades bought on the home screen.</summary>
    public sealed class UpgradeTuning
    {
        public Upgradable shootPower = new();

        /// <summary>The score bonus: how far the score track reaches.</summary>
        [JsonPropertyName("ScoreBounce")]
        public Upgradable scoreBonus = new();

        public Upgradable speed = new();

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
