namespace Zan;

public static partial class CampaignLogic
{
    // The level world as the campaign reaches it, kept in fields so tests can put their own in.

    /// <summary>The runner's first colour for a level number.</summary>
    internal static Func<int, ElementsColor> choosePlayerColor = LevelCreator.ChoosePlayerColor;

    /// <summary>The road piece ids of a level number, the same on every call.</summary>
    internal static Func<int, List<int>> selectRoads = LevelCreator.SelectRoads;

    /// <summary>Rebuilds the level scene behind the screens: the home screen when it opens, and the lose screen when it leaves.</summary>
    internal static Action loadPlayground = LoadPlayground;

    private static void LoadPlayground() => Playground.Instance.Load();

    /// <summary>Puts the real level world back; for tests.</summary>
    internal static void UseLevelWorld()
    {
        choosePlayerColor = LevelCreator.ChoosePlayerColor;
        selectRoads = LevelCreator.SelectRoads;
        loadPlayground = LoadPlayground;
    }
}
