namespace Zan.Model;

/// <summary>Two whole numbers, for tuning values that come as a pair (a range of levels).</summary>
public struct Vector2Int
{
    public int x;
    public int y;

    public Vector2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public override readonly string ToString() => $"({x}, {y})";
}
