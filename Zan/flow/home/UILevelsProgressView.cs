using System.Globalization;
using Engine;
using Engine.UI;

namespace Zan;

/// <summary>
/// One marker of the row of levels up to the next bonus level: passed, reached or still ahead,
/// with the bonus icon in place of the number on a bonus level. The colours are the designer's;
/// magenta until then, so a marker nobody coloured stands out.
/// </summary>
public sealed class UILevelsProgressView : Component
{
    private static readonly Color Unset = new(1f, 0f, 1f);

    public Image? background;
    public Text? index;
    public GameObject? bounceLevelIcon;

    public Color colorPassed = Unset;
    public Color colorNotReached = Unset;
    public Color colorReached = Unset;
    public Color textColorReached = Unset;
    public Color textColorNotReached = Unset;

    /// <summary>The level this marker shows, as last set up.</summary>
    public int Level { get; private set; }

    /// <summary>Shows level <paramref name="level"/> against the profile's current level.</summary>
    public void Setup(int level) => Setup(level, Infrastructure.Profile.Level, GameConfig.Gameplay.bonusLevelInterval);

    /// <summary>
    /// Shows level <paramref name="level"/> for a player on <paramref name="current"/>, where every
    /// <paramref name="interval"/>-th level is a bonus level.
    /// </summary>
    public void Setup(int level, int current, int interval)
    {
        Level = level;
        var reached = level == current;
        var ahead = level > current;
        if (background != null)
        {
            background.color = reached ? colorReached : ahead ? colorNotReached : colorPassed;
        }

        var bonus = interval > 0 && level % interval == 0;
        if (index != null)
        {
            index.text = level.ToString(CultureInfo.InvariantCulture);
            index.color = ahead ? textColorNotReached : textColorReached;
            index.GameObject.SetActive(!bonus);
        }

        bounceLevelIcon?.SetActive(bonus);
    }

    /// <summary>
    /// Sets up a row of markers for the group of levels that holds <paramref name="current"/> and
    /// returns the bar's fill, which ends at the middle of the current level's marker.
    /// </summary>
    public static float ShowGroup(IReadOnlyList<UILevelsProgressView> views, int current, int interval)
    {
        if (interval <= 0)
        {
            interval = Math.Max(1, views.Count);
        }

        var first = ((current - 1) / interval * interval) + 1;
        for (var k = 0; k < views.Count; k++)
        {
            views[k].Setup(first + k, current, interval);
        }

        return ((((current - 1) % interval) + interval) % interval + 0.5f) / interval;
    }
}
