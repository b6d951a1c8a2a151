namespace Zan.Info;

/// <summary>
/// What happened in the level being played. The level world writes it; the playing, win and
/// lose screens read it. A fresh record is all zeros except the two powers, which start at 1.
/// </summary>
public sealed class Stats
{
    /// <summary>The combo, from 0 to the combo count.</summary>
    public float combo;

    /// <summary>The combo is draining after a break.</summary>
    public bool comboDecreasing;

    /// <summary>Combo (fever) mode is on.</summary>
    public bool isImortal;

    public float runExtraPower = 1f;
    public float shootExtraPower = 1f;

    /// <summary>Score of the stacked obstacles; the last score factor multiplies it at the end.</summary>
    public int grabbedObstaclesScore;

    public bool bonusSegmentReached;

    /// <summary>Score factor of the last score segment reached.</summary>
    public float reachedScoreBonus;

    /// <summary>Gems placed in the level.</summary>
    public int totalGems;

    /// <summary>Gems collected in the level; paid out when it ends.</summary>
    public int grabGems;

    /// <summary>Keys placed in the level.</summary>
    public int totalKeys;

    // The resource counters' level sources. Nothing in the game writes them, so they stay 0.
    public int startScore;
    public int grabbedScore;
    public int availableScore;
    public int startGems;
    public int grabbedGems;
    public int availableGems;
    public int startCoins;
    public int grabbedCoins;
    public int availableCoins;
    public int startKeys;
    public int grabbedKeys;
    public int availableKeys;

    public int TotalScore => startScore + grabbedScore;

    public int TotalGems => startGems + grabbedGems;

    public int TotalCoins => startCoins + grabbedCoins;

    public int TotalKeys => startKeys + grabbedKeys;
}
