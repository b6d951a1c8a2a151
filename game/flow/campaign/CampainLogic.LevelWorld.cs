public static partial class CampainLogic
{
    // STAND-INS until the level world exists. The campaign calls level construction
    // (LevelCreator.ChoosePlayerColor and SelectRoads) and the playground (Playground.Load)
    // through these three; when those arrive, point the fields at them (or call them directly
    // and delete this file). The defaults only keep the flow running: a colour from the level
    // number, a road list as long as the difficulty curve asks, and no scene to rebuild. Tests
    // put their own in.

    /// <summary>The runner's first colour for a level number.</summary>
    internal static Func<int, ElementsColor> choosePlayerColor = StandInPlayerColor;

    /// <summary>The road piece ids of a level number, the same on every call.</summary>
    internal static Func<int, List<int>> selectRoads = StandInRoads;

    /// <summary>Rebuilds the level scene behind the screens.</summary>
    internal static Action loadPlayground = static () => { };

    private const int ConcreteColors = ElementsColor.Orange - ElementsColor.Purple + 1;

    private static ElementsColor StandInPlayerColor(int level) =>
        ElementsColor.Purple + (((level % ConcreteColors) + ConcreteColors) % ConcreteColors);

    private static List<int> StandInRoads(int level)
    {
        var length = Zan.Config.Difficulty.levelLength.Evaluate(level);
        var count = (int)Math.Round(length, MidpointRounding.ToEven);
        return [.. Enumerable.Range(0, Math.Max(0, count))];
    }

    /// <summary>Puts the stand-ins back; for tests.</summary>
    internal static void UseStandIns()
    {
        choosePlayerColor = StandInPlayerColor;
        selectRoads = StandInRoads;
        loadPlayground = static () => { };
    }
}
