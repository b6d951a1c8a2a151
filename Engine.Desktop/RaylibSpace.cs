using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// The one place that turns engine space into raylib space.
/// </summary>
/// <remarks>
/// The engine is left-handed (+x right, +y up, +z forward); raylib is right-handed and its camera
/// looks down -z. Negating z maps one onto the other: a camera looking along engine +z becomes a raylib
/// camera looking along -z, whose right is still +x, so engine +x stays on the right of the screen.
/// Mesh data is uploaded unchanged and the negation rides in every model matrix (<see cref="Model"/>),
/// so normals follow through raylib's inverse-transpose normal matrix. A mirror keeps the picture the
/// same, so the engine's clockwise front faces are still clockwise on screen while OpenGL treats
/// anticlockwise as front: the upload reverses each triangle's corner order (<see cref="FrontFaceOrder"/>).
/// </remarks>
internal static class RaylibSpace
{
    /// <summary>Engine point or direction in raylib space.</summary>
    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// A raylib model matrix for an engine local-to-world matrix. Engine matrices use row vectors
    /// (<c>world = local * M</c>); raylib-cs passes raylib's column-vector matrices in the same struct,
    /// which is the transpose.
    /// </summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * Mirror);

    /// <summary>Corner order of a triangle (a, b, c) as uploaded to the GPU.</summary>
    public static (int A, int B, int C) FrontFaceOrder(int a, int b, int c) => (a, c, b);

    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
}
