using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Builds the built-in shapes with the sizes listed on <see cref="PrimitiveType"/>, with normals,
/// texture coordinates, bounds and clockwise front faces like every other mesh.
/// </summary>
public static partial class PrimitiveMeshes
{
    private const int SphereSegments = 32;
    private const int SphereRings = 16;
    private static readonly Dictionary<PrimitiveType, Mesh> Shared = [];

    /// <summary>
    /// One shared mesh per shape, made on first use. Many renderers may point at it, so never edit it;
    /// take <see cref="Create"/> for a mesh of your own.
    /// </summary>
    public static Mesh Get(PrimitiveType type)
    {
        if (!Shared.TryGetValue(type, out var mesh))
        {
            mesh = Create(type);
            Shared[type] = mesh;
        }

        return mesh;
    }

    /// <summary>A new mesh of the given shape.</summary>
    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => CreateCube(),
        PrimitiveType.Sphere => CreateSphere(),
        PrimitiveType.Cylinder => CreateCylinder(),
        PrimitiveType.Capsule => CreateCapsule(),
        PrimitiveType.Plane => CreatePlane(),
        PrimitiveType.Quad => CreateQuad(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown primitive."),
    };

    /// <summary>1 × 1 × 1 box with a hard edge (own vertices) on each face.</summary>
    public static Mesh CreateCube()
    {
        var b = new MeshBuilder();
        (Vector3 Normal, Vector3 Up)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
        ];
        foreach (var (normal, up) in faces)
        {
            b.AddFace(normal * 0.5f, normal, up, 1f, 1f);
        }

        return b.ToMesh("Cube");
    }

    /// <summary>1 × 1 square facing -z.</summary>
    public static Mesh CreateQuad()
    {
        var b = new MeshBuilder();
        b.AddFace(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 1f, 1f);
        return b.ToMesh("Quad");
    }

    /// <summary>10 × 10 square on XZ facing +y, 10 × 10 cells.</summary>
    public static Mesh CreatePlane()
    {
        const int cells = 10;
        const float size = 10f;
        var b = new MeshBuilder();
        for (var j = 0; j <= cells; j++)
        {
            for (var i = 0; i <= cells; i++)
            {
                var u = i / (float)cells;
                var v = j / (float)cells;
                b.AddVertex(new Vector3((u - 0.5f) * size, 0f, (v - 0.5f) * size), Vector3.UnitY, new Vector2(u, v));
            }
        }

        for (var j = 0; j < cells; j++)
        {
            for (var i = 0; i < cells; i++)
            {
                var bottomLeft = j * (cells + 1) + i;
                var topLeft = bottomLeft + cells + 1;
                b.AddQuad(bottomLeft, topLeft, topLeft + 1, bottomLeft + 1);
            }
        }

        return b.ToMesh("Plane");
    }
}
