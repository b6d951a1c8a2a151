using Engine;
using Engine.Rendering;
using Zan.Model;

namespace Zan;

/// <summary>
/// Everything that goes with one colour of the level: the obstacle (and hero) material, the
/// switcher's and particles' colours, the environment, and the levels in which the colour may be
/// drawn. One asset per colour in "Game/LevelColors/", including the two roles, whose materials
/// obstacles show for a moment while a level is coloured.
/// </summary>
public sealed class LevelColorsConfig : DataAsset
{
    /// <summary>What a colour field left unset shows: loud on purpose.</summary>
    public static readonly Color Unset = new(1f, 0f, 1f, 1f);

    /// <summary>The colour this asset describes.</summary>
    public ElementsColor elementsColor = ElementsColor.Random;

    /// <summary>Material of obstacles of this colour; the hero of this colour wears it too.</summary>
    public Material? obstacle;

    /// <summary>A colour switcher's material and particles.</summary>
    public Color colorSwitcherColor = Unset;

    /// <summary>The runner's combo particles.</summary>
    public Color comboParticleColor = Unset;

    /// <summary>The runner's colour-switch particles.</summary>
    public Color colorSwitcherParticleColor = Unset;

    /// <summary>
    /// The shape that goes with the colour on obstacles, switchers and the hero, so colours
    /// that look alike can still be told apart; none for the roles, which are never seen in play.
    /// </summary>
    public SymbolShape? symbol;

    /// <summary>What the symbol wears where it sits on something of this colour: ink that stands out against it.</summary>
    public Material? symbolMaterial;

    /// <summary>Fog and sky.</summary>
    public SkyBoxColor skyBoxColor = new();

    /// <summary>Levels in which the colour may be drawn: from x inclusive to y exclusive; y = -1 has no upper end.</summary>
    public Vector2Int activeLevels = new(0, -1);

    /// <summary>True when the colour may be drawn in <paramref name="level"/>.</summary>
    public bool IsActiveAt(int level) =>
        activeLevels.x <= level && (activeLevels.y == -1 || level < activeLevels.y);
}
