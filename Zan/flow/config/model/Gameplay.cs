using System.Diagnostics.CodeAnalysis;

namespace Zan.Model;

/// <summary>Runner, sprint and throw tuning, and the three upgrades.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "The JSON keys are the field names, and they name their record types.")]
public sealed partial class Gameplay
{
    /// <summary>Every level whose number is a multiple of this is a bonus level.</summary>
    public int bounesLevelInterval = 5;

    /// <summary>Width factor of the runner's carriage on bonus levels.</summary>
    public float carriageScaleBonusLevel = 1.5f;

    public Movement movement = new();
    public Run run = new();
    public Shoot shoot = new();
    public Updgrades updgrades = new();
}
