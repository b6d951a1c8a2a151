using Infrastructure;
using Lumex;

namespace Zan;

/// <summary>
/// The game's entry component, placed in the first scene. When start-up has finished it sets up
/// a new player's profile on their first session and opens the home screen.
/// </summary>
public sealed class Game : GameManager
{
    public static Game? instance;

    protected override void Awake()
    {
        instance = this;

        // Subscribed when the first scene is created, before the services' start-up steps run.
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

    private static void OnLoadCompleted()
    {
        // The session count is up by now, so 1 is exactly the first start that loaded a profile;
        // a profile restored from the cloud has more and keeps its progress.
        if (GameProfile.Sessions == 1)
        {
            GameProfile.StartFirstSession();
        }

        OpenState<State_Main>(resetStack: false);
    }
}
