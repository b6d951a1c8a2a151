/*
 * Checks the built-in primitive meshes: their size, triangle winding, normals, version counter and
 * sharing. The size table drives two theories that build a fresh mesh per shape. The remaining
 * tests look at a single quad, cube or sphere.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    public static TheoryData<PrimitiveType, Vector3> Sizes => new()
    {
        { PrimitiveType.Cube, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.Sphere, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.Cylinder, new Vector3(1f, 2f, 1f) },
        { PrimitiveType.Capsule, new Vector3(1f, 2f, 1f) },
        { PrimitiveType.Plane, new Vector3(10f, 0f, 10f) },
        { PrimitiveType.Quad, new Vector3(1f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void PrimitivesHaveTheirUnitSizeAroundTheOrigin(PrimitiveType type, Vector3 size)
    {
        var mesh = PrimitiveMeshes.Create(type);

        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-3f, $"{type} is {mesh.Bounds.Size}");
        Assert.True(mesh.Bounds.Center.Length() < 1e-3f);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uv.Length);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryTriangleIsClockwiseSeenFromOutside(PrimitiveType type, Vector3 size)
    {
        // The table is shared with the size test; only the shape matters here.
        _ = size;
        var mesh = PrimitiveMeshes.Create(type);
        var t = mesh.Triangles;
        Assert.NotEmpty(t);
        for (var i = 0; i < t.Length; i += 3)
        {
            // This points to the side from which the corners run clockwise, in the engine's axes
            // with Z going away from the viewer. Corners (0,0,0), (0,1,0), (1,0,0) give (0,0,-1),
            // towards a viewer looking along +Z.
            var face = Vector3.Cross(mesh.Vertices[t[i + 1]] - mesh.Vertices[t[i]], mesh.Vertices[t[i + 2]] - mesh.Vertices[t[i]]);
            // On curved shapes the corner normals differ, so their sum serves as the outward
            // direction of the whole triangle.
            var stored = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            Assert.True(face.LengthSquared() > 0f, $"{type} triangle {i / 3} has no area");
            Assert.True(Vector3.Dot(face, stored) > 0f, $"{type} triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void QuadFacesACameraLookingAlongForward()
    {
        var quad = PrimitiveMeshes.Create(PrimitiveType.Quad);

        // Replaces the stored normals with ones worked out from the triangles, so the check below
        // depends on the winding.
        quad.RecalculateNormals();

        Assert.All(quad.Normals, n => Assert.True(Vector3.Distance(-Vector3.UnitZ, n) < 1e-5f));
    }

    [Fact]
    public void EditsBumpTheVersionSoTheBackendUploadsAgain()
    {
        var mesh = PrimitiveMeshes.Create(PrimitiveType.Cube);
        var before = mesh.Version;

        mesh.Vertices[0] += Vector3.UnitY;
        // An edit inside the vertex array is announced with MarkChanged, whereas SetTriangles
        // raises the version itself.
        mesh.MarkChanged();
        var afterEdit = mesh.Version;
        mesh.SetTriangles([0, 1, 2], 1);

        Assert.True(afterEdit > before);
        Assert.True(mesh.Version > afterEdit);
        Assert.Equal(2, mesh.SubMeshCount);
        // The cube has 6 faces of 2 triangles, so 36 indices; Triangles spans both submeshes and
        // gains the 3 new ones.
        Assert.Equal(36 + 3, mesh.Triangles.Length);
    }

    [Fact]
    public void SharedPrimitiveIsMadeOnce()
    {
        Assert.Same(PrimitiveMeshes.Get(PrimitiveType.Sphere), PrimitiveMeshes.Get(PrimitiveType.Sphere));
        // Create returns a separate mesh, so editing it leaves the shared one from Get alone.
        Assert.NotSame(PrimitiveMeshes.Get(PrimitiveType.Sphere), PrimitiveMeshes.Create(PrimitiveType.Sphere));
    }
}
