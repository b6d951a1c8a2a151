using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// When to ask for a rating: from <see cref="Level"/> on, which doubles each time the popup is
/// offered (3, 6, 12, 24 …), and never again once the player has given two stars or more.
/// </summary>
public static class Rateus
{
    public const string CurrentKey = "Rateing.Current";
    public const string LevelKey = "Rateing.Level";

    /// <summary>The star rating last given; 0 for none.</summary>
    public static int Current
    {
        get => Settings.GetInt(CurrentKey, 0);
        set => Settings.SetInt(CurrentKey, value);
    }

    /// <summary>The level from which the popup is offered next.</summary>
    public static int Level
    {
        get => Settings.GetInt(LevelKey, 3);
        set => Settings.SetInt(LevelKey, value);
    }

    /// <summary>
    /// Offers the rate-us popup when it is due, with <paramref name="nextTask"/> to run once it is
    /// closed; otherwise runs <paramref name="nextTask"/> at once.
    /// </summary>
    public static void CheckJoy(Action? nextTask)
    {
        if (GameProfile.Level >= Level && Current <= 1)
        {
            // Doubled before the popup opens, and held below overflow: a stored level near the
            // top must not turn negative and offer the popup on every visit.
            Level = Level > int.MaxValue / 2 ? int.MaxValue : Math.Max(1, Level) * 2;
            Current = 0;
            if (GameManager.OpenPopup<Popup_Rateus>() is { } popup)
            {
                popup.Setup(nextTask);
                return;
            }
        }

        nextTask?.Invoke();
    }
}
