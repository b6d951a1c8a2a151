namespace Engine;

/// <summary>The local axis a <see cref="CapsuleCollider"/> runs along.</summary>
public enum CapsuleDirection
{
    /// <summary>Along the object's x axis.</summary>
    XAxis = 0,

    /// <summary>Along the object's y axis (upright, the default).</summary>
    YAxis = 1,

    /// <summary>Along the object's z axis.</summary>
    ZAxis = 2,
}
