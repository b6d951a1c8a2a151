using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Zan.Tests.Levels;

/// <summary>
/// Guards that speeding up the level build does not move, drop, reorder or recolour anything:
/// shipped levels are built from the shipped content with a seeded generator, and the listing of
/// every element (name, world position, colour, in hierarchy order) and every piece's place on the
/// road is compared with the listing the build produced before it was reworked.
/// </summary>
public sealed class LevelBuildFingerprintTests : IDisposable
{
    private readonly LevelWorld world = new(seed: 5);
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        world.Dispose();
    }

    [Theory]
    [InlineData(3, "72F29D222CB10C07")]
    [InlineData(31, "DD5AFD9A629A25C9")]
    public void A_shipped_level_builds_exactly_as_it_did_before(int number, string expected)
    {
        GameRandom.Seed(5);
        var info = PlayInfo.level;
        info.index = number;
        info.playerInitialColor = LevelCreator.ChoosePlayerColor(number);
        info.roads = LevelCreator.SelectRoads(number);

        var level = LevelCreator.CreatePieces(new GameObject("Playground").Transform);
        world.Host.RunFrames(1);

        var listing = new StringBuilder();
        foreach (var piece in level.Pieces)
        {
            listing.Append(CultureInfo.InvariantCulture, $"{piece.Name} {piece.spline!.StartDistance:F3} {piece.spline.Length:F3} {Place(piece.Transform)}\n");
            foreach (var element in piece.GetComponentsInChildren<LevelElement>(includeInactive: true))
            {
                var color = element switch
                {
                    Obstacle o => $"{o.Color}/{o.ComboColor}",
                    ColorSwitcher s => s.Color.ToString(),
                    _ => "-",
                };
                listing.Append(CultureInfo.InvariantCulture, $"  {element.Name} {element.GameObject.ActiveInHierarchy} {Place(element.Transform)} {color}\n");
            }
        }

        Assert.Empty(log.Texts(LogLevel.Error));
        Assert.Equal(expected, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(listing.ToString())))[..16]);
    }

    private static string Place(Transform t) =>
        string.Create(CultureInfo.InvariantCulture, $"({t.Position.X:F3}, {t.Position.Y:F3}, {t.Position.Z:F3})");
}
