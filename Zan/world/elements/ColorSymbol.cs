using Engine;
using Engine.Rendering;

namespace Zan;

/// <summary>
/// Shows the symbol of a colour on something of that colour (an obstacle's faces, a switcher,
/// the hero's back), so that two colours that look alike can still be told apart. Whatever owns
/// the colour calls <see cref="Show"/> whenever its colour changes; until then, and for the roles
/// a level is coloured through, nothing shows.
/// </summary>
public sealed class ColorSymbol : Component
{
    /// <summary>
    /// Wear the colour's own material instead of the symbol's ink: for a symbol that stands on its
    /// own against the sky or the road, not on a surface of the colour.
    /// </summary>
    public bool colored;

    private static readonly List<ColorSymbol> Found = new(16);

    /// <summary>The colour whose symbol shows; <see cref="ElementsColor.Random"/> before the first <see cref="Show"/>.</summary>
    public ElementsColor Shown { get; private set; } = ElementsColor.Random;

    /// <summary>Shows the symbol of <paramref name="color"/>, or nothing when the colour has none.</summary>
    public void Show(ElementsColor color)
    {
        Shown = color;
        var renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        var shape = Factory.LevelColors.GetSymbolByElementColor(color);
        var material = colored
            ? Factory.LevelColors.GetObstacleColorByElementColor(color)
            : Factory.LevelColors.GetSymbolMaterialByElementColor(color);
        if (shape == null || material == null)
        {
            renderer.Enabled = false;
            return;
        }

        renderer.Mesh = shape.Mesh;
        renderer.SharedMaterial = material;
        renderer.Enabled = true;
    }

    /// <summary>Shows <paramref name="color"/> on every symbol on <paramref name="root"/> and under it, inactive ones included.</summary>
    public static void ShowAll(Component root, ElementsColor color)
    {
        // One list for every call, filled and emptied here: the road's recolouring in combo mode allocates nothing.
        root.GameObject.GetComponentsInChildren(Found, includeInactive: true);
        foreach (var symbol in Found)
        {
            symbol.Show(color);
        }

        Found.Clear();
    }
}
