namespace Zan.Info;

/// <summary>
/// STAND-IN for the campaign's level description, until the campaign flow is merged: the fields
/// level construction reads and writes. Delete this file when the real one arrives.
/// </summary>
public sealed class Level
{
    public string name = "";

    /// <summary>The level number, from 1.</summary>
    public int index;

    /// <summary>The runner's first colour.</summary>
    public ElementsColor playerInitalColor = ElementsColor.Purple;

    /// <summary>The road piece ids of the level, in order.</summary>
    public List<int> roads = [];
}
