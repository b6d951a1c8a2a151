using Engine;

namespace Zan.Model;

/// <summary>
/// How hard and how long the generated levels of one player group are. The overall pattern
/// repeats every <see cref="numberOfLevels"/> levels; the length follows the raw level number.
/// </summary>
public sealed class Difficulty
{
    public int numberOfLevels = 20;

    /// <summary>Over 0..1 of the period: 2 × value + 1, rounded, is the hardest piece difficulty of the level (1 to 3).</summary>
    public Curve curveAllLevels = new();

    /// <summary>Over 0..1 of one level: which share of that hardest difficulty each piece takes.</summary>
    public Curve curveEachLevel = new();

    /// <summary>Over the level number: how many road pieces the level has.</summary>
    public Curve levelLength = new();
}
