/*
 * Compares the symbols, inks and body colours that Factory.LevelColors hands out with what the
 * instantiated prefabs really show. The first tests look at the palette alone, measuring it with
 * Contrast and Distance; the later ones change the colour of an obstacle, a switcher or the hero
 * and pass the symbols found below it to ShowsSymbolOf. Colors supplies the playable colours from
 * the enum, so a colour added there is tested without further work. A LevelWorld surrounds each
 * test and is disposed after it.
 */
using Engine;
using Engine.Rendering;
using Zan.Tests.Levels;
using Lumex;

namespace Zan.Tests.Content;

/// <summary>
/// Every colour a level can draw has a symbol of its own, so players who tell some hues apart
/// badly can go by shape; the symbol is on obstacles, switchers and the hero and follows their
/// colour; and the colours themselves are far enough apart, with ink that stands out on them.
/// </summary>
public sealed class ColorSymbolTests : IDisposable
{
    private readonly LevelWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<ElementsColor> Concrete => new(Colors);

    /// <summary>
    /// Relies on the order of the enum: Purple and all values above it count as real colours, so a
    /// role declared after Purple would be tested as a colour.
    /// </summary>
    private static IEnumerable<ElementsColor> Colors => Enum.GetValues<ElementsColor>().Where(c => c >= ElementsColor.Purple);

    [Theory]
    [MemberData(nameof(Concrete))]
    public void A_colour_has_a_symbol_of_its_own_in_ink_that_stands_out_on_it(ElementsColor color)
    {
        var symbol = Factory.LevelColors.GetSymbolByElementColor(color);
        var ink = Factory.LevelColors.GetSymbolMaterialByElementColor(color);
        var body = Factory.LevelColors.GetObstacleColorByElementColor(color)!.Color;

        Assert.NotNull(symbol);
        Assert.True(symbol.Mesh.VertexCount > 0);
        // Exactly one colour may own this symbol. If two shared it, the predicate would match
        // twice and Assert.Single would fail.
        Assert.Single(Colors, c => Factory.LevelColors.GetSymbolByElementColor(c) == symbol);
        Assert.NotNull(ink);
        // Demands a ratio of 3 or more on a scale from 1, for identical colours, to 21, for black
        // on white.
        Assert.True(Contrast(ink.Color, body) >= 3f, $"{color}'s symbol has a contrast of {Contrast(ink.Color, body):0.0} on it");
    }

    [Theory]
    [InlineData(ElementsColor.SameColor)]
    [InlineData(ElementsColor.OppositeColor)]
    public void A_role_has_no_symbol_since_it_is_never_seen_in_play(ElementsColor role) =>
        Assert.Null(Factory.LevelColors.GetSymbolByElementColor(role));

    [Fact]
    public void The_symbols_are_different_shapes_and_the_colours_are_far_apart()
    {
        var colors = Colors.ToList();
        // Outlines are joined into text so that Distinct compares their points; two separate
        // symbols drawn with the same outline would count as one.
        var shapes = colors.Select(c => string.Join(";", Factory.LevelColors.GetSymbolByElementColor(c)!.outline)).ToList();

        Assert.Equal(colors.Count, shapes.Distinct().Count());
        foreach (var a in colors)
        {
            // Taking only b above a visits each pair once and never compares a colour with itself.
            foreach (var b in colors.Where(b => b > a))
            {
                var distance = Distance(Factory.LevelColors.GetObstacleColorByElementColor(a)!.Color, Factory.LevelColors.GetObstacleColorByElementColor(b)!.Color);
                Assert.True(distance >= 0.25f, $"{a} and {b} are only {distance:0.00} apart");
                var pads = Distance(Factory.LevelColors.GetColorSwithcerColorByElementColor(a), Factory.LevelColors.GetColorSwithcerColorByElementColor(b));
                Assert.True(pads >= 0.2f, $"the switchers of {a} and {b} are only {pads:0.00} apart");
            }
        }
    }

    [Theory]
    [InlineData("Game/Prefabs/Obstacle")]
    [InlineData("Game/Prefabs/ObstacleSameColor")]
    public void An_obstacle_shows_no_symbol_in_its_role_and_its_colour_s_symbol_after(string prefab)
    {
        var obstacle = Resources.Load<Template>(prefab)!.Instantiate<Obstacle>();
        var symbols = obstacle.GetComponentsInChildren<ColorSymbol>();
        Assert.True(symbols.Count >= 2, $"{prefab} shows its symbol on {symbols.Count} faces");

        obstacle.Setup();
        // After Setup the obstacle still has a role and no colour, so its symbols exist but their
        // renderers are off.
        Assert.All(symbols, s => Assert.False(s.GetComponent<MeshRenderer>()!.Enabled));

        // Two colours in turn, so a symbol that was set once and then stayed would be caught at
        // the second.
        foreach (var color in new[] { ElementsColor.Red, ElementsColor.Blue })
        {
            obstacle.Color = color;
            Assert.All(symbols, s => ShowsSymbolOf(s, color, Factory.LevelColors.GetSymbolMaterialByElementColor(color)));
        }

        // Combo mode gives it the runner's colour, and the symbol goes along.
        obstacle.ComboColor = ElementsColor.Green;
        // The combo colour is assigned first, as the message carries no colour of its own; it is
        // the message that makes the obstacle take it on.
        obstacle.OnMessage(new Messages.Param(GameMessage.OnCombo, null));
        Assert.All(symbols, s => ShowsSymbolOf(s, ElementsColor.Green, Factory.LevelColors.GetSymbolMaterialByElementColor(ElementsColor.Green)));
    }

    [Theory]
    [InlineData(ElementsColor.Purple)]
    [InlineData(ElementsColor.Yellow)]
    public void A_switcher_shows_the_symbol_of_the_colour_it_gives(ElementsColor runner)
    {
        var switcher = Resources.Load<Template>("Game/Prefabs/ColorSwitcherAlways")!.Instantiate<ColorSwitcher>();

        var given = switcher.Setup(runner);

        Assert.NotNull(given);
        Assert.NotEqual(runner, given);
        var symbols = switcher.GetComponentsInChildren<ColorSymbol>();
        // Both kinds must be present, or one branch of the material choice below would go
        // untested: a colored symbol wears the obstacle material of its colour, the others the
        // symbol ink.
        Assert.Contains(symbols, s => s.colored);
        Assert.Contains(symbols, s => !s.colored);
        Assert.All(symbols, s => ShowsSymbolOf(
            s,
            given.Value,
            s.colored ? Factory.LevelColors.GetObstacleColorByElementColor(given.Value) : Factory.LevelColors.GetSymbolMaterialByElementColor(given.Value)));
    }

    [Fact]
    public void Stacked_blocks_show_the_hero_s_symbol_after_a_switch()
    {
        PlayInfo.level.playerInitialColor = ElementsColor.Red;
        var player = Factory.Players.Create(new GameObject("Playground").Transform);
        var hero = player.GetComponentInChildren<Hero>()!;
        // The block is created below the hero's stack holder, so the search from the hero finds
        // its symbols too, and the switch to orange has to reach it.
        var block = Resources.Load<Template>("Game/Prefabs/ObstacleSameColor")!.Instantiate<Obstacle>(hero.stackHolder!.Transform);
        block.Color = ElementsColor.Red;

        hero.Color = ElementsColor.Orange;

        Assert.All(hero.GetComponentsInChildren<ColorSymbol>(true), s => ShowsSymbolOf(s, ElementsColor.Orange, Factory.LevelColors.GetSymbolMaterialByElementColor(ElementsColor.Orange)));
        // The body of the block changes along with its symbol.
        Assert.Same(Factory.LevelColors.GetObstacleColorByElementColor(ElementsColor.Orange), block.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    private static void ShowsSymbolOf(ColorSymbol symbol, ElementsColor color, Material? material)
    {
        var renderer = symbol.GetComponent<MeshRenderer>()!;
        Assert.Equal(color, symbol.Shown);
        Assert.True(renderer.Enabled);
        // Mesh and material are compared by reference, so an equal copy would not pass.
        Assert.Same(Factory.LevelColors.GetSymbolByElementColor(color)!.Mesh, renderer.Mesh);
        Assert.Same(material, renderer.SharedMaterial);
    }

    /// <summary>
    /// Straight-line distance between the red, green and blue parts, without alpha: 0 for equal
    /// colours and about 1.73 between black and white.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        MathF.Sqrt(((a.r - b.r) * (a.r - b.r)) + ((a.g - b.g) * (a.g - b.g)) + ((a.b - b.b) * (a.b - b.b)));

    // The contrast ratio of two colours given as sRGB components, as for text on a background.
    private static float Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        // The lighter colour goes on top, so the order of the arguments doesn't matter and the
        // result is at least 1. The added 0.05 keeps black from dividing by zero: white on black
        // gives 1.05 / 0.05 = 21.
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// The weights add up to 1, so white has a luminance of 1; green counts most and blue least.
    /// </summary>
    private static float Luminance(Color c) => (0.2126f * Linear(c.r)) + (0.7152f * Linear(c.g)) + (0.0722f * Linear(c.b));

    /// <summary>
    /// Undoes the sRGB curve, as luminance has to be summed from linear light: 0.5 becomes about
    /// 0.21. Very dark values take the straight part of the curve.
    /// </summary>
    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
