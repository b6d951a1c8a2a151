using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// Opens one screen by its template name once the home screen is up and the loading screen has
/// gone, for screenshots and checks of any screen (--open). Goes once it has.
/// </summary>
internal sealed class OpenScreen : Component
{
    public string screenName = "";

    /// <summary>The screen class of <paramref name="name"/>, a state or popup of the game or the framework; null when there is none.</summary>
    public static Type? Find(string name)
    {
        if (string.IsNullOrEmpty(name) || !(name.StartsWith("State_", StringComparison.Ordinal) || name.StartsWith("Popup_", StringComparison.Ordinal)))
        {
            return null;
        }

        var type = typeof(GameModule).Assembly.GetType("Zan." + name) ?? typeof(GameManager).Assembly.GetType("Lumex." + name);
        return type is { IsAbstract: false } && typeof(GameState).IsAssignableFrom(type) ? type : null;
    }

    protected override void Update()
    {
        if (GameManager.CurrentState is not State_Main || Popup_Loading.instance != null || Find(screenName) is not { } type)
        {
            return;
        }

        if (type == typeof(Popup_Loading))
        {
            Loading.Show();
        }
        else
        {
            GameManager.Open(type);
        }

        GameObject.Destroy(GameObject);
    }
}
