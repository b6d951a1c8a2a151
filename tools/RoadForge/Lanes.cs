namespace RoadForge;

/// <summary>
/// The five lanes a row of blocks is laid out on. A block is 0.8 wide and the runner's tray 1.3,
/// so one free lane between two blocks leaves it 0.35 to spare on each side.
/// </summary>
internal static class Lanes
{
    public const int Count = 5;

    public const float Spacing = 1.4f;

    /// <summary>Half the width the runner may use on a normal piece.</summary>
    public const float HalfRoad = 3.5f;

    /// <summary>The runner's tray, which every contact comes through.</summary>
    public const float RunnerWidth = 1.3f;

    public static float X(int lane) => (lane - ((Count - 1) / 2)) * Spacing;
}
