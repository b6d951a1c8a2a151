using Engine;
using Lumex;

namespace Zan;

/// <summary>The game's install entries: its content readers, its physics layers, and the game itself (components, first scene, profile record).</summary>
public static class GameModule
{
    /// <summary>The first scene; its entry component opens the home screen once start-up has finished.</summary>
    public const string FirstScenePath = "Scenes/Main";

    /// <summary>First of all: the readers of the game's material and physics-material files, so no template is read without them.</summary>
    public static void InstallContentReaders(StartupPlan startup)
    {
        ArgumentNullException.ThrowIfNull(startup);
        startup
            .Add(StartupPhase.First, MaterialLoader.Register)
            .Add(StartupPhase.First, PhysicsMaterialLoader.Register);
    }

    /// <summary>Before the first scene: the game's named physics layers and which of them collide.</summary>
    public static void InstallPhysicsLayers(StartupPlan startup)
    {
        ArgumentNullException.ThrowIfNull(startup);
        startup.Add(StartupPhase.BeforeFirstScene, PhysicsLayer.Setup);
    }

    /// <summary>
    /// Registers the game's components; the first scene as <paramref name="launch"/> asks for it;
    /// after it, the boxed game messages, the profile's record type, so the profile is created, loaded and saved as the
    /// game's from the start, the game's settings record, the cross-promotion list and its download, the loading screen, the internet
    /// popup's start-up reading and the console key behind the game's debug switch. The content readers and physics layers come from their own entries,
    /// which the launch installs earlier.
    /// </summary>
    public static void Install(StartupPlan startup, GameLaunch launch)
    {
        ArgumentNullException.ThrowIfNull(startup);
        ArgumentNullException.ThrowIfNull(launch);
        ComponentTypes.Register(typeof(GameModule).Assembly);
        startup
            .Add(StartupPhase.AfterFirstScene, GameMessageBoxes.Prepare)
            .Add(StartupPhase.AfterFirstScene, GameProfile.Initialize)
            .Add(StartupPhase.AfterFirstScene, GameSettings.OnInitialize)
            .Add(StartupPhase.AfterFirstScene, CrossAdCache.Initialize)
            .Add(StartupPhase.AfterFirstScene, Loading.OnInitialize)
            .Add(StartupPhase.AfterFirstScene, Popup_Internet.OnInitialize)
            .Add(StartupPhase.AfterFirstScene, AllowConsoleKey)
            .Add(StartupPhase.AfterFirstScene, RegisterGameCommands);
        startup.FirstScene = () => CreateFirstScene(launch);
    }

    /// <summary>The game's console commands: "game keys (count)" pays keys and flies them into the keys view.</summary>
    private static void RegisterGameCommands() =>
        DebugConsole.Register("game", "keys", "(count) : Earn keys and fly them into the keys view", (Action<int>)(static count => UiKeysView.Earn(count, "Debug", "Console")));

    /// <summary>The developers' console key works while the game's debug switch is on.</summary>
    private static void AllowConsoleKey() => DebugConsoleKey.Allowed = static () => GameConfig.DebugMode;

    /// <summary>
    /// The game's entry scene: the playground builds the level behind the home screen. With a
    /// level the profile moves to it before the home screen opens; with autostart the level
    /// starts as soon as the home screen is up.
    /// </summary>
    private static void CreateFirstScene(GameLaunch launch)
    {
        SceneManager.Load(FirstScenePath);
        if (launch.Level is { } number)
        {
            // After the scene's entry component, whose handler sets a new player's profile up at
            // level 1 and opens the home screen: the level moves on, and the home screen, which
            // builds its level in its first frame, prepares this one instead.
            Infrastructure.Loader.OnLoadCompleted += () =>
            {
                GameProfile.Level = number;
                if (GameManager.CurrentState is State_Main)
                {
                    CampaignLogic.ResetGame();
                }
            };
        }

        if (launch.Autostart)
        {
            new GameObject(nameof(Autostart)).AddComponent<Autostart>();
        }

        if (launch.OpenScreen is { } screen)
        {
            new GameObject(nameof(OpenScreen)).AddComponent<OpenScreen>().screenName = screen;
        }
    }
}
