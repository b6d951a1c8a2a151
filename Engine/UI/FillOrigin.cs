namespace Engine.UI;

/// <summary>The edge a fill starts from. Horizontal fills use left or right, vertical ones bottom or top; a radial fill starts at the middle of the edge.</summary>
public enum FillOrigin
{
    Left = 0,
    Right = 1,
    Bottom = 2,
    Top = 3,
}
