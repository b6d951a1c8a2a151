using System.Numerics;

namespace Engine.Rendering;

public static partial class PrimitiveMeshes
{
    /// <summary>Sphere of diameter 1 (32 segments, 16 rings).</summary>
    public static Mesh CreateSphere()
    {
        var rings = new List<(float Theta, float Offset)>();
        for (var i = 0; i <= SphereRings; i++)
        {
            rings.Add((MathF.PI * i / SphereRings, 0f));
        }

        return Lathe("Sphere", rings, 0.5f);
    }

    /// <summary>Capsule of diameter 1 and total height 2: two half spheres joined by a straight side.</summary>
    public static Mesh CreateCapsule()
    {
        var rings = new List<(float Theta, float Offset)>();
        var half = SphereRings / 2;
        for (var i = 0; i <= half; i++)
        {
            rings.Add((MathF.PI * i / SphereRings, 0.5f));
        }

        // The equator is repeated half a unit lower; the band between the two copies is the straight side.
        for (var i = half; i <= SphereRings; i++)
        {
            rings.Add((MathF.PI * i / SphereRings, -0.5f));
        }

        return Lathe("Capsule", rings, 0.5f);
    }

    /// <summary>Cylinder of diameter 1 and height 2 with flat caps.</summary>
    public static Mesh CreateCylinder()
    {
        const float radius = 0.5f;
        var b = new MeshBuilder();
        for (var j = 0; j <= SphereSegments; j++)
        {
            var phi = MathF.Tau * j / SphereSegments;
            var n = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
            var u = j / (float)SphereSegments;
            b.AddVertex(n * radius - Vector3.UnitY, n, new Vector2(u, 0f));
            b.AddVertex(n * radius + Vector3.UnitY, n, new Vector2(u, 1f));
        }

        for (var j = 0; j < SphereSegments; j++)
        {
            var bottom = j * 2;
            b.AddQuad(bottom, bottom + 1, bottom + 3, bottom + 2);
        }

        AddCap(b, 1f, Vector3.UnitY, radius);
        AddCap(b, -1f, -Vector3.UnitY, radius);
        return b.ToMesh("Cylinder");
    }

    private static void AddCap(MeshBuilder b, float y, Vector3 normal, float radius)
    {
        var centre = b.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var j = 0; j <= SphereSegments; j++)
        {
            var phi = MathF.Tau * j / SphereSegments;
            var (sin, cos) = MathF.SinCos(phi);
            b.AddVertex(new Vector3(cos * radius, y, sin * radius), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }

        for (var j = 0; j < SphereSegments; j++)
        {
            int here = centre + 1 + j, next = here + 1;
            // Seen from outside, increasing angle runs anticlockwise on top and clockwise underneath.
            if (normal.Y > 0)
            {
                b.AddTriangle(centre, next, here);
            }
            else
            {
                b.AddTriangle(centre, here, next);
            }
        }
    }

    /// <summary>
    /// Sweeps rings of a sphere around the y axis. Each ring is (angle from the top pole, height offset);
    /// the poles get one fewer triangle per cell because two of the cell's corners meet there.
    /// </summary>
    private static Mesh Lathe(string name, List<(float Theta, float Offset)> rings, float radius)
    {
        var b = new MeshBuilder();
        var top = rings[0].Offset + radius;
        var height = top - (rings[^1].Offset - radius);
        foreach (var (theta, offset) in rings)
        {
            var (sinT, cosT) = MathF.SinCos(theta);
            for (var j = 0; j <= SphereSegments; j++)
            {
                var (sinP, cosP) = MathF.SinCos(MathF.Tau * j / SphereSegments);
                var n = new Vector3(sinT * cosP, cosT, sinT * sinP);
                var p = n * radius + new Vector3(0f, offset, 0f);
                b.AddVertex(p, n, new Vector2(j / (float)SphereSegments, (p.Y - (top - height)) / height));
            }
        }

        var columns = SphereSegments + 1;
        for (var i = 0; i + 1 < rings.Count; i++)
        {
            for (var j = 0; j < SphereSegments; j++)
            {
                // Seen from outside, the next ring is below and the next segment to the right.
                int topLeft = i * columns + j, topRight = topLeft + 1;
                int bottomLeft = topLeft + columns, bottomRight = bottomLeft + 1;
                if (i > 0)
                {
                    b.AddTriangle(bottomLeft, topLeft, topRight);
                }

                if (i + 2 < rings.Count)
                {
                    b.AddTriangle(bottomLeft, topRight, bottomRight);
                }
            }
        }

        return b.ToMesh(name);
    }
}
