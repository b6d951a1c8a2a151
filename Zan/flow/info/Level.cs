using System.Text.Json.Serialization;
using Engine;

namespace Zan.Info;

/// <summary>
/// The level being played, as the level world builds it: its number, its first runner colour
/// and its road pieces in order. Only the campaign flow fills it, when the home screen opens.
/// </summary>
public sealed class Level
{
    /// <summary>"Level " and the number; for the debug log.</summary>
    public string name = "";

    /// <summary>The level number, from 1; everything that depends on the level reads this.</summary>
    public int index;

    /// <summary>Keys the level may spawn; key spawners only create one above 0.</summary>
    public int keys;

    /// <summary>With 0 the runner shows hero 0.</summary>
    public int theme;

    /// <summary>The runner's first colour.</summary>
    [JsonPropertyName("playerInitalColor")]
    public ElementsColor playerInitialColor = ElementsColor.Purple;

    /// <summary>The camera's background when the level scene is built.</summary>
    public Color skyColor = Color.White;

    /// <summary>Tints the playing screen's coloured UI.</summary>
    public Color uiColor = Color.White;

    public Color floorColor = Color.Gray;
    public Color wallColor = Color.Gray;
    public Color obstaclesColorA = Color.Gray;
    public Color obstaclesColorB = Color.Gray;

    /// <summary>The road piece ids of the level, in order.</summary>
    public List<int> roads = [];
}
