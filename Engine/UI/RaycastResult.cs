namespace Engine.UI;

/// <summary>A graphic under the pointer.</summary>
public readonly record struct RaycastResult(Graphic Graphic, System.Numerics.Vector2 ScreenPosition)
{
    /// <summary>The object the graphic sits on.</summary>
    public GameObject GameObject => Graphic.GameObject;
}
