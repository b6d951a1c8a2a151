/*
 * Loads the road templates from the resources and checks their names, the start of their splines,
 * their meshes and how they join into one level. RoadFiles lists the numbered roads, and Pieces
 * adds the static start and end pieces to feed the test that runs once per piece. The constructor
 * registers the material reader and clears the resource cache, and Dispose clears the cache again,
 * so no loaded asset passes from one test here to the next.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Engine.Rendering;

namespace Zan.Tests.World;

public sealed partial class RoadContentTests : IDisposable
{
    private readonly RoadScene scene = new();

    public RoadContentTests()
    {
        MaterialLoader.Register();
        Resources.ClearCache();
    }

    public void Dispose()
    {
        Resources.ClearCache();
        scene.Dispose();
    }

    /// <summary>
    /// xUnit reads this static member without an instance, so it cannot count on the constructor
    /// having run. It only lists names and loads nothing.
    /// </summary>
    public static TheoryData<string> Pieces => new(["Game/Roads/Static/Start", "Game/Roads/Static/End", .. RoadFiles()]);

    [Fact]
    public void RoadFileNamesCarryAnIdADifficultyAndAFirstLevel()
    {
        var names = RoadFiles();

        // Assert.All passes on an empty list, so without this check a missing folder would go
        // unnoticed.
        Assert.NotEmpty(names);
        Assert.All(names, path => Assert.Matches(RoadName(), path));
        // Group 1 is the id. Removing duplicates must not shorten the list, so two files with the
        // same id fail.
        Assert.Equal(names.Count, names.Select(path => RoadName().Match(path).Groups[1].Value).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryPieceStartsAtItsOriginFacingForwardAndBuildsItsStrip(string path)
    {
        var template = Resources.Load<Template>(path);
        Assert.NotNull(template);

        var road = template.Instantiate<Road>();
        scene.Host.RunFrames(1);

        Assert.Equal(ResourcePathName(path), road.Name);
        Assert.True(road.width > 0f);
        // Single throws unless exactly one road is registered, so a road left behind by another
        // test is caught as well.
        Assert.Same(road, Road.all.Single());
        var start = road.spline!.GetPoint(0f);
        Near.Equal(Vector3.Zero, start.position);
        Near.Equal(Vector3.UnitZ, start.forward);
        Near.Equal(Vector3.UnitY, start.upward);
        Assert.True(road.spline.Length >= 10f, $"{path} is {road.spline.Length} long");

        var renderer = road.GetComponentInChildren<MeshRenderer>()!;
        Assert.True(renderer.Mesh!.VertexCount > 3);
        Assert.Equal(ShaderNames.Standard, renderer.SharedMaterial!.ShaderName);
    }

    [Fact]
    public void ALevelOfPiecesLinesUpAndShareItsMaterials()
    {
        var playground = new GameObject("Playground").Transform;
        string[] paths = ["Game/Roads/Static/Start", .. RoadFiles(), "Game/Roads/Static/End"];
        var pieces = paths.Select(p => Resources.Load<Template>(p)!.Instantiate<Road>(playground)).ToList();
        scene.Host.RunFrames(1);

        Assert.Equal(pieces, Road.all);
        Near.Equal(pieces.Sum(p => p.spline!.Length), Road.TotalLength);
        for (var i = 1; i < pieces.Count; i++)
        {
            var before = pieces[i - 1].spline!;
            // GetPoint takes a distance along the whole road, not along the piece. If the pieces
            // before it add up to 15, a piece 20 long runs from 15 to 35.
            var end = before.GetPoint(before.StartDistance + before.Length);
            var start = pieces[i].spline!.GetPoint(pieces[i].spline!.StartDistance);
            Near.Equal(end.position, start.position);
            Near.Equal(end.forward, start.forward);
        }

        var road = Resources.Load<Material>("Game/Materials/Road");
        Assert.Equal("Road", road!.Name);
        Assert.NotEqual(Color.White, road.Color);
        // Checks for the same instance, so a piece that loaded or copied a material of its own
        // fails even if the colours match.
        Assert.Same(road, pieces[1].GetComponentInChildren<MeshRenderer>()!.SharedMaterial);
        Assert.Same(road, pieces[2].GetComponentInChildren<MeshRenderer>()!.SharedMaterial);
    }

    /// <summary>
    /// The listing is not recursive, which leaves out the start and end pieces in the Static
    /// folder; callers that want them add them.
    /// </summary>
    private static List<string> RoadFiles() =>
        [.. Resources.List("Game/Roads", recursive: false).Select(f => "Game/Roads/" + Path.GetFileNameWithoutExtension(f))];

    /// <summary>
    /// "Game/Roads/Static/Start" gives "Start". Without a slash LastIndexOf returns −1, the slice
    /// begins at 0 and the whole path comes back.
    /// </summary>
    private static string ResourcePathName(string path) => path[(path.LastIndexOf('/') + 1)..];

    // "Road_<id>_<difficulty>_<first level>", the numbers level construction reads.
    [GeneratedRegex(@"^Game/Roads/Road_(\d+)_([0-3])_(\d+)$")]
    private static partial Regex RoadName();
}
