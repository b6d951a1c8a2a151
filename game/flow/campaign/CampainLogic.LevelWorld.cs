public static partial class CampainLogic
{
    // The level world as the campaign reaches it, kept in fields so tests can put their own in.
    // Level construction is real; the playground is still a STAND-IN (nothing to rebuild) until
    // Playground.Load exists: point loadPlayground at it then.

    /// <summary>The runner's first colour for a level number.</summary>
    internal static Func<int, ElementsColor> choosePlayerColor = LevelCreator.ChoosePlayerColor;

    /// <summary>The road piece ids of a level number, the same on every call.</summary>
    internal static Func<int, List<int>> selectRoads = LevelCreator.SelectRoads;

    /// <summary>Rebuilds the level scene behind the screens.</summary>
    internal static Action loadPlayground = static () => { };

    /// <summary>Puts the real level world back; for tests.</summary>
    internal static void UseLevelWorld()
    {
        choosePlayerColor = LevelCreator.ChoosePlayerColor;
        selectRoads = LevelCreator.SelectRoads;
        loadPlayground = static () => { };
    }
}
