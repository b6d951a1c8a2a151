using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Zan.Model;

namespace Zan;

/// <summary>
/// One upgrade button of the home screen: its level and price, bought with gems, or once per
/// visit for a rewarded ad when the gems fall short. The button sits among its siblings, which
/// it refreshes after every upgrade, since the gems left decide what they can offer.
/// </summary>
public sealed partial class UpgradableItem : Component
{
    public UpgradeType type;

    /// <summary>
    /// <see cref="type"/> under the name content files give it: there "type" already names the
    /// component class.
    /// </summary>
    public UpgradeType UpgradeKind
    {
        get => type;
        set => type = value;
    }

    public Button? button;

    /// <summary>The price.</summary>
    public Text? cost;

    /// <summary>The level, or the score track's top factor for the score bonus.</summary>
    public Text? currentLevel;

    /// <summary>The button's look when it offers an upgrade for an ad.</summary>
    public GameObject? adMode;

    /// <summary>What shows except in ad mode, such as the gem icon by the price.</summary>
    public List<GameObject> notOnAdMode = [];

    /// <summary>Played on an upgrade when set.</summary>
    public ParticleSystem? particle;

    /// <summary>The tuning of this upgrade, taken by <see cref="type"/>.</summary>
    public Gameplay.UpgradeTuning.Upgradable? model;

    /// <summary>The profile's level of this upgrade, as last refreshed.</summary>
    public int level;

    /// <summary>
    /// This button's free upgrade for an ad is taken. It belongs to the button, and the home screen
    /// is built anew for every visit, so there is one per button per visit.
    /// </summary>
    public bool adModeUsed;

    /// <summary>Every upgrade button under this one's parent, this one included.</summary>
    public List<UpgradableItem> siblings = [];

    /// <summary>How the button offers its upgrade now.</summary>
    public Mode CurrentMode { get; private set; }

    /// <summary>The price of the next step, as last refreshed.</summary>
    public long Price { get; private set; }

    protected override void Start()
    {
        model = ModelOf(type);
        UpdateIt();
        button?.onClick.AddListener(RequestUpgrade);
        var parent = Transform.Parent;
        siblings = parent != null ? parent.GameObject.GetComponentsInChildren<UpgradableItem>(includeInactive: true) : [this];
    }

    /// <summary>Refreshes the level and price texts and the mode from the profile and the gems.</summary>
    public void UpdateIt()
    {
        model ??= ModelOf(type);
        level = LevelOf(type);
        Price = Upgrades.GetUpgradePrice(model, level);
        if (currentLevel != null)
        {
            currentLevel.text = LevelText(type, level);
        }

        if (cost != null)
        {
            cost.text = Price.ToString(CultureInfo.InvariantCulture);
        }

        SetMode(GameProfile.Gems < Price ? (adModeUsed ? Mode.Deactivate : Mode.Ad) : Mode.Normal);
    }

    /// <summary>What the button says of a level: "Lv. N", or the score track's top factor ("X 5.8").</summary>
    public static string LevelText(UpgradeType type, int level) => type == UpgradeType.ScoreBonus
        ? string.Format(CultureInfo.InvariantCulture, "X {0:0.0}", Upgrades.CalculateScoreUpgradeToShow(level))
        : "Lv. " + level.ToString(CultureInfo.InvariantCulture);

    private void SetMode(Mode mode)
    {
        CurrentMode = mode;
        if (button != null)
        {
            button.interactable = mode != Mode.Deactivate;
        }

        adMode?.SetActive(mode == Mode.Ad);
        foreach (var part in notOnAdMode)
        {
            part.SetActive(mode != Mode.Ad);
        }
    }

    /// <summary>Which upgrade a button sells.</summary>
    public enum UpgradeType
    {
        ShootPower = 0,
        ScoreBonus = 1,
        Speed = 2,
    }

    /// <summary>How a button offers its upgrade.</summary>
    public enum Mode
    {
        /// <summary>For gems.</summary>
        Normal = 0,

        /// <summary>Too dear: for watching a rewarded ad instead.</summary>
        Ad = 1,

        /// <summary>Too dear, and this visit's free upgrade is used up.</summary>
        Deactivate = 2,
    }
}
