using Engine;

namespace Zan;

public static partial class LevelCreator
{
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
}
