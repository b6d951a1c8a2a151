/*
 * Checks OutlineMesh.Extrude by measuring the mesh it returns. For each shape the triangles are
 * walked once, their winding is compared with the stored normals, and the areas of the front and
 * back caps are summed. A second test covers the inputs that are refused.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class OutlineMeshTests
{
    // A plus sign (concave, clockwise), a square (counter-clockwise) and a square frame.
    public static TheoryData<string, Vector2[], Vector2[]?, float> Shapes => new()
    {
        { "plus", [new(-1, 3), new(1, 3), new(1, 1), new(3, 1), new(3, -1), new(1, -1), new(1, -3), new(-1, -3), new(-1, -1), new(-3, -1), new(-3, 1), new(-1, 1)], null, 20f },
        { "square", [new(0, 0), new(2, 0), new(2, 2), new(0, 2)], null, 4f },
        { "frame", [new(-2, -2), new(2, -2), new(2, 2), new(-2, 2)], [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)], 12f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void AnOutlineBecomesASlabWhoseFrontCoversItsAreaFacingBack(string shape, Vector2[] outline, Vector2[]? inner, float area)
    {
        var mesh = OutlineMesh.Extrude(outline, 0.5f, inner, shape);

        var front = 0f;
        var back = 0f;
        var triangles = mesh.Triangles;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[triangles[i]], b = mesh.Vertices[triangles[i + 1]], c = mesh.Vertices[triangles[i + 2]];
            // The direction follows the winding and the length is twice the triangle's area, hence
            // the halving below.
            var face = Vector3.Cross(b - a, c - a);
            // Every triangle's front agrees with the normals it carries.
            Assert.True(Vector3.Dot(face, mesh.Normals[triangles[i]]) > 0f, $"{shape}: triangle {i / 3} faces away from its normal");
            // The front cap lies at minus the depth and the back cap at 0. Side walls have corners
            // on both planes, so neither sum takes them in.
            if (a.Z == -0.5f && b.Z == -0.5f && c.Z == -0.5f)
            {
                front += face.Length() / 2f;
            }
            else if (a.Z == 0f && b.Z == 0f && c.Z == 0f)
            {
                back += face.Length() / 2f;
            }
        }

        // The plus is five 2 by 2 squares, so 20; the frame is 16 minus a hole of 4, so 12.
        // Overlapping triangles or a filled hole would make the sum too large.
        Assert.Equal(area, front, 3);
        Assert.Equal(area, back, 3);
        Assert.Equal(-0.5f, mesh.Bounds.Min.Z, 5);
        Assert.Equal(0f, mesh.Bounds.Max.Z, 5);
    }

    [Fact]
    public void TooFewPointsOrAnInnerOutlineOfAnotherLengthIsRefused()
    {
        // Refused here are two points, a depth of zero, and an inner outline of one point against
        // three.
        Assert.Throws<ArgumentException>(() => OutlineMesh.Extrude([Vector2.Zero, Vector2.One], 1f));
        Assert.Throws<ArgumentException>(() => OutlineMesh.Extrude([Vector2.Zero, Vector2.UnitX, Vector2.One], 0f));
        Assert.Throws<ArgumentException>(() => OutlineMesh.Extrude([Vector2.Zero, Vector2.UnitX, Vector2.One], 1f, [Vector2.Zero]));
    }
}
