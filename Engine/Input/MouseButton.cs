namespace Engine;

/// <summary>Mouse buttons; the left button is the finger on a touch screen.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
