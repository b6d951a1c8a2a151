using Engine;

namespace Zan;

/// <summary>
/// Turns a level number into the level: the runner's first colour, the road sequence (a fixed
/// list for hand-made levels, otherwise drawn from the difficulty curves with a generator seeded
/// by the level number, so a level is the same on every play), the pieces in order, and the
/// colours of their switchers and obstacles. It keeps nothing between calls.
/// </summary>
public static partial class LevelCreator
{
    /// <summary>The runner's first colour in <paramref name="level"/>: drawn afresh on every call.</summary>
    public static ElementsColor ChoosePlayerColor(int level) => Factory.LevelColors.GetRandomElementColor(level);

    /// <summary>
    /// A colour drawn for <paramref name="level"/> that is neither <paramref name="last"/> nor one
    /// of <paramref name="usedcolors"/>. When no active colour qualifies, the used colours are let
    /// go first and then the last one too (logged), so a thin colour set cannot hang the build.
    /// </summary>
    public static ElementsColor GetOppositeColor(ICollection<ElementsColor> usedcolors, ElementsColor last, int level)
    {
        if (!Factory.LevelColors.AnyActiveColor(level, c => c != last && !usedcolors.Contains(c)))
        {
            Log.Error($"[LevelCreator] Level {level} has too few colours for the obstacle groups of one piece; a group repeats a colour.");
            return Factory.LevelColors.AnyActiveColor(level, c => c != last) ? DrawUntil(level, c => c != last) : Factory.LevelColors.GetRandomElementColor(level);
        }

        return DrawUntil(level, c => c != last && !usedcolors.Contains(c));
    }

    /// <summary>True when <paramref name="level"/> is a bonus level, whose pieces come from the bonus folder.</summary>
    public static bool IsBonusLevel(int level)
    {
        var interval = GameConfig.Gameplay.bounesLevelInterval;
        return interval > 0 && level % interval == 0;
    }

    /// <summary>Draws until <paramref name="accept"/> takes the colour; the caller makes sure one qualifies.</summary>
    private static ElementsColor DrawUntil(int level, Func<ElementsColor, bool> accept)
    {
        while (true)
        {
            var color = Factory.LevelColors.GetRandomElementColor(level);
            if (accept(color))
            {
                return color;
            }
        }
    }
}
