/*
 * Checks the strip mesh that RoadCreator builds along a spline: its size, its texture coordinates
 * and the mesh object it is written to. Holder prepares an object with a two-point spline, a
 * renderer and a creator. The first frame then builds the strip, and a direct call to Create
 * builds it again.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumex.Spline;

namespace Zan.Tests.World;

public sealed class RoadCreatorTests : IDisposable
{
    private readonly RoadScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Without a mesh the creator makes one named after its object, "Road_" and "Holder". A mesh
    /// that is already there is filled and keeps its name.
    /// </summary>
    [Theory]
    [InlineData(null, "Road_Holder")]
    [InlineData("Custom", "Custom")]
    public void TheStripIsBuiltBeforeTheFirstFrameIntoTheHoldersMesh(string? existingMesh, string meshName)
    {
        var holder = Holder(100f, out var creator);
        var renderer = holder.GetComponent<MeshRenderer>()!;
        var given = existingMesh == null ? null : new Mesh(existingMesh);
        renderer.Mesh = given;
        // The object is already active, but the strip is built only when the frame runs, so the
        // values set here still count.
        creator.width = 10f;
        creator.resolution = 10;

        scene.Host.RunFrames(1);

        var mesh = renderer.Mesh!;
        Assert.Equal(meshName, mesh.Name);
        if (given != null)
        {
            Assert.Same(given, mesh);
        }

        // One quad across (step 10 = width), 11 rows of two vertices, texture v running 0 to 10.
        Assert.Equal(22, mesh.VertexCount);
        // Eleven rows leave 10 quads between them, each of two triangles with three indices: 10 ×
        // 2 × 3 = 60.
        Assert.Equal(60, mesh.Triangles.Length);
        Assert.Equal(0f, mesh.Uv[0].Y);
        Near.Equal(10f, mesh.Uv[^1].Y);
    }

    [Fact]
    public void NothingIsBuiltWithoutASplineOrARenderer()
    {
        // One creator has a renderer but no spline, the other a spline but no renderer. Neither
        // the first frame nor a direct Create may throw, and the holder's renderer must stay
        // without a mesh.
        var holder = Holder(20f, out var creator);
        creator.spline = null;
        var other = new GameObject("Other").AddComponent<RoadCreator>();
        other.spline = holder.GetComponent<Spline>();

        scene.Host.RunFrames(1);
        creator.Create();
        other.Create();

        Assert.Null(holder.GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void CreateRebuildsIntoTheSameMesh()
    {
        var holder = Holder(40f, out var creator);
        scene.Host.RunFrames(1);
        var mesh = holder.GetComponent<MeshRenderer>()!.Mesh;

        // Rows 10 long on a strip 10 wide: five rows of two vertices.
        creator.resolution = 4;
        creator.Create();

        // The reference was taken before the rebuild, so the new vertex count must show up in that
        // same object.
        Assert.Same(mesh, holder.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Equal(5 * 2, mesh!.VertexCount);
    }

    /// <summary>A straight spline <paramref name="length"/> long with a renderer and a road creator on it, not started yet.</summary>
    private static GameObject Holder(float length, out RoadCreator creator)
    {
        var holder = new GameObject("Holder");
        // Kept inactive while it is put together, so that no component starts before the spline
        // has its points and the creator its spline and renderer.
        holder.SetActive(false);
        var spline = holder.AddComponent<Spline>();
        foreach (var z in new[] { 0f, length })
        {
            var point = new GameObject("Point", holder.Transform).AddComponent<SplinePoint>();
            point.Transform.LocalPosition = new Vector3(0f, 0f, z);
        }

        var renderer = holder.AddComponent<MeshRenderer>();
        creator = holder.AddComponent<RoadCreator>();
        creator.spline = spline;
        creator.meshFilter = renderer;
        holder.SetActive(true);
        return holder;
    }
}
