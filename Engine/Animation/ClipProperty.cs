namespace Engine;

/// <summary>
/// One animatable number of an object: a local position, rotation (Euler degrees) or scale axis,
/// or a channel of its colour (the <see cref="Rendering.MeshRenderer"/>'s own material's
/// <c>_Color</c>, else the <see cref="UI.Graphic"/>'s colour).
/// </summary>
public enum ClipProperty
{
    PositionX = 0,
    PositionY = 1,
    PositionZ = 2,
    RotationX = 3,
    RotationY = 4,
    RotationZ = 5,
    ScaleX = 6,
    ScaleY = 7,
    ScaleZ = 8,
    ColorR = 9,
    ColorG = 10,
    ColorB = 11,
    ColorA = 12,
}
