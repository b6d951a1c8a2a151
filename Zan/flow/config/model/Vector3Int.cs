namespace Zan.Model;

/// <summary>Three whole numbers, for tuning values that come as a triple (a chance and a range).</summary>
public struct Vector3Int
{
    public int x;
    public int y;
    public int z;

    public Vector3Int(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public override readonly string ToString() => $"({x}, {y}, {z})";
}
