/*
 * Builds a road mesh row by row along z, following a centre line that only shifts sideways. Build
 * samples the centre and right vector at both ends of each row through Frame, then hands them to
 * Strip for the surface and curbs and to Side for the outer walls. Neighbouring rows sample the
 * same z where they meet, which keeps the bends closed.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace StackDash;

/// <summary>A winding road strip built at run time: a striped top, pink curbs and sloped sides.</summary>
internal static class RoadMesh
{
    /// <summary>
    /// Measured from the centre line to the outer edge, curbs included, so the flat surface reaches
    /// 2.1 to each side.
    /// </summary>
    public const float HalfWidth = 2.4f;
    private const float CurbWidth = 0.3f;
    private const float CurbHeight = 0.08f;
    private const float Thickness = 0.6f;
    private const float Step = 1f;

    /// <summary>Sideways offset of the road's centre line at distance <paramref name="z"/>.</summary>
    public static float CentreX(float z) => z < 12f ? 0f : 3f * MathF.Sin((z - 12f) / 22f) * MathF.Min(1f, (z - 12f) / 20f);

    public static Mesh Build(float fromZ, float toZ)
    {
        var b = new MeshBuilder();
        // Rounds up to whole rows, so the road can run past toZ: 0 to 10.5 gives 11 rows ending at
        // 11.
        var rows = (int)MathF.Ceiling((toZ - fromZ) / Step);
        for (var i = 0; i < rows; i++)
        {
            float z0 = fromZ + i * Step, z1 = z0 + Step;
            var (c0, r0) = Frame(z0);
            var (c1, r1) = Frame(z1);
            // Colours alternate every two rows, counted from fromZ.
            var surface = i % 4 < 2 ? Palette.Road : Palette.RoadAlternate;
            Strip(b, c0, r0, c1, r1, -HalfWidth + CurbWidth, HalfWidth - CurbWidth, 0f, surface);
            Strip(b, c0, r0, c1, r1, -HalfWidth, -HalfWidth + CurbWidth, CurbHeight, Palette.Curb);
            Strip(b, c0, r0, c1, r1, HalfWidth - CurbWidth, HalfWidth, CurbHeight, Palette.Curb);
            Side(b, c0, r0, c1, r1, -1f);
            Side(b, c0, r0, c1, r1, 1f);
        }

        var mesh = b.ToMesh("Road");
        mesh.RecalculateBounds();
        return mesh;
    }

    private static (Vector3 Centre, Vector3 Right) Frame(float z)
    {
        // Central difference: the sideways change per unit of z, which gives the forward direction
        // (slope, 0, 1).
        var slope = (CentreX(z + 0.01f) - CentreX(z - 0.01f)) / 0.02f;
        // Left-handed: right is up × forward.
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, new Vector3(slope, 0f, 1f)));
        return (new Vector3(CentreX(z), 0f, z), right);
    }

    private static void Strip(MeshBuilder b, Vector3 c0, Vector3 r0, Vector3 c1, Vector3 r1, float from, float to, float y, Color color)
    {
        var up = new Vector3(0f, y, 0f);
        b.AddQuad(c0 + r0 * from + up, c1 + r1 * from + up, c1 + r1 * to + up, c0 + r0 * to + up, Vector3.UnitY, color);
        if (y > 0f)
        {
            // The curb's inner face, so it reads as a raised lip rather than a painted line.
            var inner = from < 0f ? to : from;
            // Points towards the centre line: the left curb's inner edge is at -2.1 and faces
            // right.
            var facing = from < 0f ? 1f : -1f;
            b.AddQuad(c0 + r0 * inner, c1 + r1 * inner, c1 + r1 * inner + up, c0 + r0 * inner + up, (r0 + r1) * 0.5f * facing, color);
        }
    }

    private static void Side(MeshBuilder b, Vector3 c0, Vector3 r0, Vector3 c1, Vector3 r1, float sign)
    {
        var top = new Vector3(0f, CurbHeight, 0f);
        var bottom = new Vector3(0f, -Thickness, 0f);
        // Top and bottom share this edge, so the wall drops straight from curb height to -0.6.
        var e0 = c0 + r0 * (HalfWidth * sign);
        var e1 = c1 + r1 * (HalfWidth * sign);
        b.AddQuad(e0 + top, e1 + top, e1 + bottom, e0 + bottom, (r0 + r1) * 0.5f * sign, Palette.RoadSide);
    }
}
