public static partial class CampainLogic
{
    // The campaign reaches level construction (LevelCreator.ChoosePlayerColor and SelectRoads)
    // and the playground through these three, so tests can put their own in. The first two are
    // STAND-INS until level construction lands: a colour from the level number and a road list
    // as long as the difficulty curve asks.

    /// <summary>The runner's first colour for a level number.</summary>
    internal static Func<int, ElementsColor> choosePlayerColor = StandInPlayerColor;

    /// <summary>The road piece ids of a level number, the same on every call.</summary>
    internal static Func<int, List<int>> selectRoads = StandInRoads;

    /// <summary>Rebuilds the level scene behind the screens.</summary>
    internal static Action loadPlayground = LoadPlayground;

    private const int ConcreteColors = ElementsColor.Orange - ElementsColor.Purple + 1;

    private static void LoadPlayground() => Playground.Instance.Load();

    private static ElementsColor StandInPlayerColor(int level) =>
        ElementsColor.Purple + (((level % ConcreteColors) + ConcreteColors) % ConcreteColors);

    private static List<int> StandInRoads(int level)
    {
        var length = Zan.Config.Difficulty.levelLength.Evaluate(level);
        var count = (int)Math.Round(length, MidpointRounding.ToEven);
        return [.. Enumerable.Range(0, Math.Max(0, count))];
    }

    /// <summary>Puts the defaults back; for tests.</summary>
    internal static void UseStandIns()
    {
        choosePlayerColor = StandInPlayerColor;
        selectRoads = StandInRoads;
        loadPlayground = LoadPlayground;
    }
}
