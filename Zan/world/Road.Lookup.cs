using Engine;
using Lumex;
using Lumex.Spline;

namespace Zan;

public sealed partial class Road
{
    private static readonly List<Road> pieces = new(64);
    private static float totalLength;

    /// <summary>The enabled pieces in the order they joined; their start distances rise along the list.</summary>
    public static readonly IReadOnlyList<Road> all = pieces.AsReadOnly();

    /// <summary>The road's total length: the sum of the lengths of the pieces on it.</summary>
    public static float TotalLength => totalLength;

    /// <summary>
    /// The world point of the road at <paramref name="distance"/>: looked up on the piece that
    /// holds it. Before the start or past the end the first or last piece clamps it to its end
    /// point; without any piece the answer is the all-zero point. Does not allocate.
    /// </summary>
    public static Section.Point GetPoint(float distance) =>
        pieces.Count == 0 ? default : pieces[IndexOf(distance)].spline!.GetPoint(distance);

    /// <summary>The usable width of the piece that holds <paramref name="distance"/>; 0 without any piece.</summary>
    public static float GetWidth(float distance) =>
        pieces.Count == 0 ? 0f : pieces[IndexOf(distance)].width;

    /// <summary>
    /// Sends <paramref name="gameMessage"/> with <paramref name="value"/> to every receiver on
    /// the piece that holds <paramref name="distance"/> and on the next <paramref name="count"/>
    /// pieces (as many as there are), each piece's object and all its descendants.
    /// </summary>
    public static void Broadcast(float distance, int count, GameMessage gameMessage, object? value)
    {
        if (pieces.Count == 0)
        {
            return;
        }

        var first = IndexOf(distance);

        // Compared, not added, so that a huge count cannot overflow past the last piece.
        var ahead = pieces.Count - 1 - first;
        var last = count >= ahead ? pieces.Count - 1 : first + Math.Max(0, count);
        var message = GameMessageBoxes.Of(gameMessage);
        for (var i = first; i <= last && i < pieces.Count; i++)
        {
            pieces[i].GameObject.Broadcast(message, value);
        }
    }

    /// <summary>
    /// The index of the piece that holds <paramref name="distance"/>, by binary search over the
    /// start distances. A distance exactly at a seam gives whichever neighbour is examined first
    /// (both give the same place); distances outside the road give the first or last piece.
    /// </summary>
    internal static int IndexOf(float distance)
    {
        var count = pieces.Count;
        if (count == 0)
        {
            return 0;
        }

        var lo = 0;
        var hi = count;
        while (true)
        {
            var mid = (lo + hi) / 2;
            if (StartOf(mid) <= distance)
            {
                if (mid == count - 1 || distance <= StartOf(mid + 1))
                {
                    return mid;
                }

                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }

            if (lo >= hi)
            {
                return mid;
            }
        }
    }

    /// <summary>Forgets every piece; a fresh engine run drops the old scene without disabling anything.</summary>
    internal static void Forget()
    {
        pieces.Clear();
        totalLength = 0f;
    }

    private static float StartOf(int index) => pieces[index].spline!.StartDistance;
}
