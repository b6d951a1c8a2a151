namespace Engine.Rendering;

/// <summary>The built-in shapes <see cref="PrimitiveMeshes"/> can make.</summary>
public enum PrimitiveType
{
    /// <summary>1 × 1 × 1 box centred on the origin.</summary>
    Cube,

    /// <summary>Sphere of diameter 1 centred on the origin.</summary>
    Sphere,

    /// <summary>Upright cylinder, diameter 1, height 2, centred on the origin.</summary>
    Cylinder,

    /// <summary>Upright capsule, diameter 1, height 2 including its round ends, centred on the origin.</summary>
    Capsule,

    /// <summary>10 × 10 ground square on the XZ plane facing +y, split into 10 × 10 cells.</summary>
    Plane,

    /// <summary>1 × 1 square on the XY plane facing -z, so a camera looking along +z sees its front.</summary>
    Quad,
}
