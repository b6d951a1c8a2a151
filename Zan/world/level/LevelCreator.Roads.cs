using Engine;

namespace Zan;

public static partial class LevelCreator
{
    /// <summary>The hardest difficulty a road template can have.</summary>
    public const int MaxDifficulty = 3;

    /// <summary>
    /// The road ids of <paramref name="level"/>, in order: a copy of the hand-made list when the
    /// level has a non-empty one, otherwise generated. The generated sequence depends only on
    /// the level number, the road templates and the difficulty record, so every play of a level
    /// gets the same road; it is empty when the length curve gives 0 or less.
    /// </summary>
    public static List<int> SelectRoads(int level)
    {
        if (Factory.Levels.Exist(level) && Factory.Levels.Get(level) is { roads.Count: > 0 } handMade)
        {
            return [.. handMade.roads];
        }

        var difficulty = GameConfig.Difficulty;
        var maxDifficulty = HardestDifficulty(difficulty, level);
        var count = (int)MathF.Round(difficulty.levelLength.Evaluate(level), MidpointRounding.ToEven);

        // Made whatever the level's hardest difficulty, always in this order and from the one
        // generator, so the draws of one list never depend on which other lists are used.
        var random = new Random(level);
        var lists = new IndexedList[MaxDifficulty];
        for (var d = 1; d <= MaxDifficulty; d++)
        {
            lists[d - 1] = new IndexedList(Shuffled(Factory.Roads.GetAllByDifficultyAndLevel(d, level).Count, random));
        }

        var roads = new List<int>(Math.Max(0, count));
        for (var i = 0; i < count; i++)
        {
            var t = (i + 1) / (float)count;
            var d = Math.Clamp((int)(difficulty.curveEachLevel.Evaluate(t) * maxDifficulty) + 1, 1, maxDifficulty);
            var list = lists[d - 1];
            if (list.items.Count == 0)
            {
                Log.Error($"[LevelCreator] Level {level} asks for a road piece of difficulty {d}, but none may be used there; the piece is left out.");
                continue;
            }

            roads.Add(Factory.Roads.GetByDifficultyAndLevel(list.Next(), d, level)!.Id);
        }

        return roads;
    }

    /// <summary>
    /// 2 × the overall curve at the level's place in the period + 1, rounded half to even; the
    /// pattern repeats every <c>numberOfLevels</c> levels. Kept within 1 to 3 (logged), as only
    /// those difficulties have templates.
    /// </summary>
    private static int HardestDifficulty(Zan.Model.Difficulty difficulty, int level)
    {
        var period = difficulty.numberOfLevels;
        if (period <= 0)
        {
            Log.Error($"[LevelCreator] numberOfLevels is {period}; a period of 1 is used.");
            period = 1;
        }

        var x = (level % period) / (float)period;
        var hardest = (int)MathF.Round((2f * difficulty.curveAllLevels.Evaluate(x)) + 1f, MidpointRounding.ToEven);
        if (hardest is < 1 or > MaxDifficulty)
        {
            Log.Error($"[LevelCreator] Level {level} would go up to difficulty {hardest}; kept within 1 to {MaxDifficulty}.");
            hardest = Math.Clamp(hardest, 1, MaxDifficulty);
        }

        return hardest;
    }

    /// <summary>0 … n − 1 shuffled from the end: for m from n down to 2, swap position m − 1 with a draw in 0 … m − 1.</summary>
    private static int[] Shuffled(int n, Random random)
    {
        var items = new int[n];
        for (var i = 0; i < n; i++)
        {
            items[i] = i;
        }

        for (var m = n; m >= 2; m--)
        {
            var k = random.Next(m);
            (items[k], items[m - 1]) = (items[m - 1], items[k]);
        }

        return items;
    }
}
