/*
 * Checks the road mesh that MeshEx.CreateRoad builds along a spline: its rows, columns, texture
 * coordinates, winding, naming and reuse. Each test makes a spline in a SplineScene, passes it on
 * with a MeshRenderer as holder, and inspects the holder's mesh. Resolution sets the number of
 * steps along the road, so there is always one more row of vertices than that. Most tests use a
 * straight road of length 100 to keep the expected numbers simple.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Lumex.Tests.Spline;

using Lumex.Spline;

public sealed class RoadMeshTests
{
    /// <summary>Resolution, width, then the expected quads across a 100-long road.</summary>
    public static TheoryData<bool, int, float, int> Strips => new()
    {
        // Rows 10 long and 10 wide: one quad across, 11 rows of 2 vertices, 20 triangles.
        { true, 10, 10f, 1 },
        { false, 10, 10f, 1 },
        { true, 20, 10f, 2 },
        { true, 10, 4f, 1 },
        { true, 5, 30f, 2 },
        { false, 4, 100f, 4 },
    };

    /// <summary>
    /// Columns are the width divided by the row length, made whole and at least one. Resolution 5
    /// gives rows 20 long, so width 30 is 1.5 and makes 2 columns; width 4 over rows of 10 is 0.4
    /// and makes 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strips))]
    public void StripHasRowsOfRoughlySquareQuads(bool auto, int resolution, float width, int columns)
    {
        using var scene = new SplineScene();
        var spline = Straight100(scene, auto);
        var holder = spline.GameObject.AddComponent<MeshRenderer>();

        var mesh = MeshEx.CreateRoad(holder, spline, resolution, width, "Road").Mesh!;

        var row = columns + 1;
        // For resolution 20 and 2 columns this is 21 * 3 = 63 vertices and 20 * 2 * 2 * 3 = 240
        // indices.
        Assert.Equal((resolution + 1) * row, mesh.VertexCount);
        Assert.Equal(resolution * columns * 2 * 3, mesh.Triangles.Length);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uv.Length);
        for (var k = 0; k <= resolution; k++)
        {
            var z = 100f / resolution * k;

            // Each row runs from the right edge (u = 1) to the left edge (u = 0), evenly.
            for (var j = 0; j < row; j++)
            {
                var vertex = (k * row) + j;
                // Width 30 in 2 columns puts the vertices at x = 15, 0 and -15.
                Near.Equal(new Vector3((width * 0.5f) - (width / columns * j), 0f, z), mesh.Vertices[vertex], 1e-3f);
                // The texture repeats length / width times, spread over the rows. Width 4 repeats
                // it 25 times, so with 10 steps each row adds 2.5.
                Near.Equal(new Vector2(1f - ((float)j / columns), 100f / width / resolution * k), mesh.Uv[vertex], 1e-3f);
            }
        }
    }

    [Fact]
    public void TextureRepeatsOncePerWidthAlongTheRoad()
    {
        using var scene = new SplineScene();
        var spline = Straight100(scene, true);
        var holder = spline.GameObject.AddComponent<MeshRenderer>();

        var mesh = MeshEx.CreateRoad(holder, spline, 10, 10f, null).Mesh!;

        Near.Equal(0f, mesh.Uv[0].Y);
        Near.Equal(10f, mesh.Uv[^1].Y, 1e-3f);
        // With a single column, the first two vertices are the two edges of the road, one full
        // width apart.
        Near.Equal(10f, Vector3.Distance(mesh.Vertices[0], mesh.Vertices[1]), 1e-3f);
        Near.Equal(new Vector3(0f, 0f, 50f), mesh.Bounds.Center, 1e-3f);
    }

    [Fact]
    public void RoadFacesUpAlongACurve()
    {
        using var scene = new SplineScene();
        var spline = scene.UTurn();
        var holder = spline.GameObject.AddComponent<MeshRenderer>();

        var mesh = MeshEx.CreateRoad(holder, spline, 16, 2f, null).Mesh!;

        // Normals come from the winding, so up means every triangle is clockwise seen from above.
        Assert.All(mesh.Normals, n => Near.Equal(Vector3.UnitY, n));
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            // The order of the edges decides the sign: a step along +Z crossed with one along +X
            // gives +Y. Swapping them would turn the check upside down.
            var face = Vector3.Cross(mesh.Vertices[t[i + 1]] - mesh.Vertices[t[i]], mesh.Vertices[t[i + 2]] - mesh.Vertices[t[i]]);
            Assert.True(face.Y > 0f, $"triangle {i / 3} faces down");
        }

        // Every row straddles the centre line, half the width each way.
        var row = mesh.VertexCount / 17;
        // Sixteen steps make 17 rows, so the division gives the row size without knowing the
        // column count. The first and last vertex of a row are the edges, and width 2 puts each of
        // them 1 from the centre.
        for (var k = 0; k <= 16; k++)
        {
            var centre = spline.GetLocalPoint(spline.Length / 16 * k).position;
            Near.Equal(1f, Vector3.Distance(centre, mesh.Vertices[k * row]), 1e-3f);
            Near.Equal(1f, Vector3.Distance(centre, mesh.Vertices[(k * row) + row - 1]), 1e-3f);
        }
    }

    [Theory]
    [InlineData(null, "Road_Piece 3")]
    [InlineData("", "Road_Piece 3")]
    [InlineData("Bridge", "Bridge")]
    public void HolderWithoutMeshGetsANamedOne(string? meshName, string expected)
    {
        using var scene = new SplineScene();
        var spline = Straight100(scene, true);
        // The holder is its own object here, which shows that the default name is "Road_" plus the
        // holder's name, not the spline's. An empty name counts as none.
        var holder = new GameObject("Piece 3").AddComponent<MeshRenderer>();

        var result = MeshEx.CreateRoad(holder, spline, 10, 10f, meshName);

        Assert.Same(holder, result);
        Assert.Equal(expected, holder.Mesh!.Name);
    }

    [Fact]
    public void HolderKeepsItsMeshAndNameAcrossRebuilds()
    {
        using var scene = new SplineScene();
        var spline = Straight100(scene, true);
        var holder = new GameObject("Piece").AddComponent<MeshRenderer>();
        var mesh = new Mesh("Kept");
        holder.Mesh = mesh;

        // A mesh that is already there is refilled in place, so anything that refers to it sees
        // the new road, and the name argument is ignored. The second build must replace the first
        // one's data, not add to it.
        MeshEx.CreateRoad(holder, spline, 10, 10f, "Other");
        MeshEx.CreateRoad(holder, spline, 20, 10f, "Other");

        Assert.Same(mesh, holder.Mesh);
        Assert.Equal("Kept", mesh.Name);
        Assert.Equal(21 * 3, mesh.VertexCount);
        Assert.Equal(20 * 2 * 2 * 3, mesh.Triangles.Length);
    }

    /// <summary>
    /// Each case has one reason to build nothing: no steps, negative steps, no width, or a spline
    /// with a single point.
    /// </summary>
    [Theory]
    [InlineData(0, 10f, 2)]
    [InlineData(-1, 10f, 2)]
    [InlineData(10, 0f, 2)]
    [InlineData(10, 10f, 1)]
    public void NothingToBuildLeavesTheMeshEmpty(int resolution, float width, int pointCount)
    {
        using var scene = new SplineScene();
        var spline = pointCount == 2 ? Straight100(scene, true) : scene.Build((Vector3.Zero, 0f));
        var holder = spline.GameObject.AddComponent<MeshRenderer>();
        // The old mesh starts with a triangle, so an empty result proves that it was cleared and
        // not merely left alone.
        holder.Mesh = new Mesh("Old") { Vertices = [Vector3.Zero, Vector3.One, Vector3.UnitX, Vector3.UnitY], Triangles = [0, 1, 2] };

        var warnings = new List<string>();
        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
            {
                warnings.Add(entry.Text);
            }
        }

        Log.MessageLogged += Collect;
        // The log event is static, so the collector is removed in finally; otherwise a failing
        // build would leave it attached for later tests.
        try
        {
            MeshEx.CreateRoad(holder, spline, resolution, width, null);
        }
        finally
        {
            Log.MessageLogged -= Collect;
        }

        Assert.Equal(0, holder.Mesh.VertexCount);
        Assert.Empty(holder.Mesh.Triangles);
        Assert.Contains(warnings, w => w.StartsWith("[Road] Nothing to build for 'Spline'", StringComparison.Ordinal));
    }

    /// <summary>
    /// A length just under 100 makes width / row length slightly more than 1. Plain rounding up
    /// would then give 2 columns and 33 vertices instead of 11 * 2 = 22.
    /// </summary>
    [Theory]
    [InlineData(99.99999f)]
    [InlineData(100.00001f)]
    public void RoundingInTheLengthAddsNoColumn(float length)
    {
        using var scene = new SplineScene();
        var spline = scene.Straight(length);
        spline.auto = false;
        spline.parts = 2;
        var holder = spline.GameObject.AddComponent<MeshRenderer>();

        MeshEx.CreateRoad(holder, spline, 10, 10f, null);

        Assert.Equal(22, holder.Mesh!.VertexCount);
    }

    [Fact]
    public void RoadBuildsAnUnbuiltSpline()
    {
        using var scene = new SplineScene();
        // Create is not called on this spline, so CreateRoad has to build it before it can read
        // any points.
        var spline = scene.Straight(100f);
        var holder = spline.GameObject.AddComponent<MeshRenderer>();

        MeshEx.CreateRoad(holder, spline, 10, 10f, null);

        Assert.Equal(22, holder.Mesh!.VertexCount);
    }

    // Auto mode sums 38 float steps to about 100; two samples in manual mode give exactly 100.
    private static Spline Straight100(SplineScene scene, bool auto)
    {
        // The sampling settings go in before Create, which takes its samples according to them.
        var spline = scene.Straight(100f);
        spline.auto = auto;
        spline.parts = 2;
        spline.Create();
        return spline;
    }
}
