using Infrastructure;
using Lumex;

/// <summary>
/// The game's entry component, placed in the first scene. It hears when start-up has finished
/// and opens the home screen.
/// </summary>
public sealed class Game : GameManager
{
    public static Game? instance;

    protected override void Awake()
    {
        instance = this;

        // Subscribed when the first scene is created, before the services' start-up hooks run.
        Loader.OnLoadCompleted += OnLoadCompleted;
    }

    protected override void OnDestroy()
    {
        Loader.OnLoadCompleted -= OnLoadCompleted;
        if (instance == this)
        {
            instance = null;
        }
    }

    private static void OnLoadCompleted() => OpenState<State_Main>(resetStack: false);
}
