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
    /// of <paramref name="usedColors"/>. When no active colour qualifies, the used colours are let
    /// go first and then the last one too (logged), so a thin colour set cannot hang the build.
    /// </summary>
    public static ElementsColor GetOppositeColor(ICollection<ElementsColor> usedColors, ElementsColor last, int level)
    {
        if (!Factory.LevelColors.AnyActiveColor(level, c => c != last && !usedColors.Contains(c)))
        {
            Log.Error($"[LevelCreator] Level {level} has too few colours for the obstacle groups of one piece; a group repeats a colour.");
            return Factory.LevelColors.AnyActiveColor(level, c => c != last) ? DrawUntil(level, c => c != last) : Factory.LevelColors.GetRandomElementColor(level);
        }

        return DrawUntil(level, c => c != last && !usedColors.Contains(c));
    }

    /// <summary>True when <paramref name="level"/> is a bonus level, whose pieces come from the bonus folder.</summary>
    public static bool IsBonusLevel(int level)
    {
        var interval = GameConfig.Gameplay.bonusLevelInterval;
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

    /// <summary>
    /// A fixed list read round and round. <see cref="Next"/> steps before it reads, so a fresh
    /// list answers its second item first and its first item last.
    /// </summary>
    public sealed class IndexedList
    {
        public readonly List<int> items;

        /// <summary>How many times <see cref="Next"/> has stepped.</summary>
        public int index;

        public IndexedList(IEnumerable<int> items) => this.items = [.. items];

        /// <summary>Steps on and answers the item there, wrapping round.</summary>
        /// <exception cref="InvalidOperationException">The list is empty.</exception>
        public int Next()
        {
            if (items.Count == 0)
            {
                throw new InvalidOperationException("An empty list has no next item.");
            }

            index++;
            return items[index % items.Count];
        }
    }

    /// <summary>
    /// Builds the level described by <c>PlayInfo.level</c> under <paramref name="playground"/>:
    /// the start piece, a piece for every road id (from the bonus folder on a bonus level), the
    /// end piece, each joining the road as it is created, then colours their elements. A piece
    /// whose template does not load is left out (logged). The playground resets its own level
    /// counters before it calls this.
    /// </summary>
    public static LevelPieces CreatePieces(Transform? playground)
    {
        var level = PlayInfo.level;
        var bonus = IsBonusLevel(level.index);
        var pieces = new List<Road>(level.roads.Count + 2);
        var start = Factory.Roads.CreateStart(playground);
        if (start != null)
        {
            pieces.Add(start);
        }

        foreach (var id in level.roads)
        {
            if (Factory.Roads.CreateByIndex(playground, id, bonus) is { } piece)
            {
                pieces.Add(piece);
            }
        }

        var end = Factory.Roads.CreateEnd(playground);
        if (end != null)
        {
            pieces.Add(end);
        }

        SetupElements(pieces, level.index);
        return new LevelPieces(pieces, start, end, bonus);
    }

    /// <summary>
    /// Colours the switchers and obstacles of <paramref name="roads"/>, piece by piece in order
    /// and each piece in hierarchy order, following the runner's colour from the level's first
    /// colour through every switcher that stays. An obstacle of the same-colour role takes the
    /// colour in effect at its place; obstacles of the other role take one colour per parent
    /// object, different from the runner's colour where the group begins and from the other
    /// groups of the same piece. Every obstacle also learns the runner's colour at its place,
    /// which it takes in combo mode.
    /// </summary>
    public static void SetupElements(IEnumerable<Road> roads, int level)
    {
        var current = PlayInfo.level.playerInitialColor;
        var used = new List<ElementsColor>();
        Transform? groupParent = null;
        var groupColor = ElementsColor.Random;
        foreach (var road in roads)
        {
            used.Clear();

            // Inactive ones too: a designer may switch an element on later, and it must not
            // show a role's material then.
            foreach (var element in road.GetComponentsInChildren<LevelElement>(includeInactive: true))
            {
                switch (element)
                {
                    case ColorSwitcher switcher:
                        if (switcher.Setup(current) is { } switched)
                        {
                            current = switched;
                        }

                        break;
                    case Obstacle obstacle:
                        obstacle.ComboColor = current;
                        if (obstacle.Setup() == ElementsColor.SameColor)
                        {
                            obstacle.Color = current;
                            break;
                        }

                        var parent = obstacle.Transform.Parent;
                        if (groupParent == null || groupParent != parent)
                        {
                            groupParent = parent;
                            groupColor = GetOppositeColor(used, current, level);
                            used.Add(groupColor);
                        }

                        obstacle.Color = groupColor;
                        break;
                }
            }
        }
    }
}
