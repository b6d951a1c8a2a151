namespace Zan.Model;

/// <summary>Combo tuning of one player group.</summary>
public sealed class Combo
{
    public int minLevel = 3;

    /// <summary>The combo value at which combo mode starts: a full combo bar.</summary>
    public int count = 100;

    /// <summary>Combo units per second that drain in combo mode.</summary>
    public float decreaseFactorImortal = 2f;

    /// <summary>Combo units per second that drain after a wrong colour broke the combo.</summary>
    public float decreaseFactorNotImortal = 5f;

    /// <summary>How many road pieces ahead hear that combo mode started.</summary>
    public int effectedRoadsCount = 3;

    public float gemMagnetSpeed = 5f;

    /// <summary>Global time scale of the slow motion when combo mode starts, and how long it lasts.</summary>
    public float timeScale = 0.4f;

    public float slowMotionDuration = 0.4f;
}
