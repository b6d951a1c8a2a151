/*
 * Checks how Road pieces chain into one distance axis, how a distance is answered from them, and
 * what remains when pieces leave. Road keeps its pieces in static state, so each test holds a
 * RoadScene that forgets the road when made and again when disposed. xUnit builds a new instance
 * for each test case, so no pieces carry over from one case to the next. Pieces join when their
 * Road component is added, which makes the order of the creating calls the order of the road.
 */
using System.Numerics;
using Engine;

namespace Zan.Tests.World;

public sealed class RoadJoiningTests : IDisposable
{
    private readonly RoadScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void PiecesJoinEndToStartIntoOneDistanceAxis()
    {
        var pieces = RoadScene.ThreePieces();

        // Joining order is road order; each StartDistance is the sum of the lengths before it: 0,
        // then 10, then 10 + 20 = 30.
        Assert.Equal(pieces, Road.all);
        Assert.Equal([0f, 10f, 30f], pieces.Select(p => p.spline!.StartDistance));
        Near.Equal(60f, Road.TotalLength);
        // ThreePieces gives no placement, so these positions come from joining, which moved B and
        // C to the end of the piece before.
        Near.Equal(new Vector3(0f, 0f, 10f), pieces[1].Transform.Position);
        Near.Equal(new Vector3(0f, 0f, 30f), pieces[2].Transform.Position);
    }

    [Theory]
    [InlineData(-5f, 0, 0f)]
    [InlineData(0f, 0, 0f)]
    [InlineData(5f, 0, 5f)]
    [InlineData(10f, 1, 10f)] // the seam: the search meets the second piece first
    [InlineData(30f, 1, 30f)]
    [InlineData(45f, 2, 45f)]
    [InlineData(60f, 2, 60f)]
    [InlineData(75f, 2, 60f)] // past the end: clamped to the last piece's end
    public void ADistanceFindsThePieceThatHoldsIt(float distance, int piece, float z)
    {
        RoadScene.ThreePieces();

        // The point keeps the distance that was asked for even when its position is clamped: 75
        // answers distance 75 at z = 60, and -5 answers distance -5 at z = 0.
        var point = Road.GetPoint(distance);

        Assert.Equal(piece, Road.IndexOf(distance));
        Assert.Equal(distance, point.distance);
        Near.Equal(new Vector3(0f, 0f, z), point.position);
        Near.Equal(Vector3.UnitZ, point.forward);
        Near.Equal(Vector3.UnitY, point.upward);
    }

    [Theory]
    [InlineData(-1f, 4f)]
    [InlineData(5f, 4f)]
    [InlineData(10f, 6f)]
    [InlineData(29f, 6f)]
    [InlineData(31f, 8f)]
    [InlineData(500f, 8f)]
    public void TheWidthIsThatOfThePieceThatHoldsTheDistance(float distance, float width)
    {
        RoadScene.ThreePieces();

        // Widths are compared exactly because they are not blended across a seam: 29 still gives
        // 6, although the 8 wide piece begins at 30.
        Assert.Equal(width, Road.GetWidth(distance));
    }

    public static TheoryData<string, Vector3, float, float> Shapes => new()
    {
        // shape, first piece's position, its yaw and its pitch
        { "straight", Vector3.Zero, 0f, 0f },
        { "u-turn", new Vector3(5f, 0f, -3f), 30f, 0f },
        { "s-bend", new Vector3(-2f, 1f, 4f), -70f, 0f },
        { "climbing s-bend", new Vector3(0f, 2f, 0f), 15f, -10f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheNextPieceStartsWhereAndHowThePreviousOneEnds(string shape, Vector3 position, float yaw, float pitch)
    {
        (Vector3, float)[] points = shape switch
        {
            "straight" => [(Vector3.Zero, 0f), (new Vector3(0f, 0f, 12f), 0f)],
            "u-turn" => [(Vector3.Zero, 0f), (new Vector3(10f, 0f, 0f), 180f)],
            _ => [(Vector3.Zero, 0f), (new Vector3(4f, 0f, 15f), 25f), (new Vector3(8f, 0f, 30f), 0f)],
        };
        var first = RoadScene.Piece("first", 6f, (position, Rotations.FromEuler(pitch, yaw, 0f)), points);
        var second = RoadScene.Straight("second", 10f);

        // A spline is asked in road distances, not in distances from its own start, so
        // StartDistance is added to reach its end.
        var end = first.spline!.GetPoint(first.spline.StartDistance + first.spline.Length);
        var start = second.spline!.GetPoint(second.spline.StartDistance);
        // The second piece is 10 long, so TotalLength - 10 is the seam. The extra 0.01 steps past
        // it, where only the second piece can answer.
        var justAfter = Road.GetPoint(Road.TotalLength - 10f + 0.01f);

        Near.Equal(end.position, start.position);
        Near.Equal(end.forward, start.forward);
        Near.Equal(end.upward, start.upward);
        Near.Equal(end.position + (end.forward * 0.01f), justAfter.position);
    }

    [Fact]
    public void LeavingTakesAPieceOffWithoutMovingTheOthers()
    {
        var pieces = RoadScene.ThreePieces();
        // ToArray reads the positions now. A lazy query would read them after the piece left and
        // compare them with themselves.
        var placements = pieces.Select(p => p.Transform.Position).ToArray();

        // The middle piece takes its 20 off the total, 60 - 20 = 40, but C still starts at 30.
        // After a piece has left, TotalLength is therefore not the distance of the road's far end.
        pieces[1].GameObject.SetActive(false);

        Assert.Equal([pieces[0], pieces[2]], Road.all);
        Near.Equal(40f, Road.TotalLength);
        Near.Equal(placements[0], pieces[0].Transform.Position);
        Near.Equal(placements[2], pieces[2].Transform.Position);
        Assert.Equal([0f, 30f], Road.all.Select(p => p.spline!.StartDistance));

        // Destroying is leaving too, and an empty road is back at exactly zero.
        GameObject.Destroy(pieces[0].GameObject);
        GameObject.Destroy(pieces[2].GameObject);
        // One frame runs before the road is read, so the test does not depend on Destroy acting at
        // once. The effect of SetActive is checked without a frame.
        scene.Host.RunFrames(1);
        Assert.Empty(Road.all);
        Assert.Equal(0f, Road.TotalLength);
    }

    [Fact]
    public void AWholeRoadCanBeRebuiltAfterItWasTakenDown()
    {
        foreach (var piece in RoadScene.ThreePieces())
        {
            piece.GameObject.SetActive(false);
        }

        var again = RoadScene.Straight("again", 25f);

        // A start distance or end position kept from the pieces taken down would show here as a
        // start other than 0.
        Assert.Equal(0f, again.spline!.StartDistance);
        Near.Equal(25f, Road.TotalLength);
        Near.Equal(Vector3.Zero, again.Transform.Position);
    }

    [Fact]
    public void AnEmptyRoadAnswersZeros()
    {
        // An empty road answers a whole default point, so even its distance is 0 and not the 12
        // asked for.
        Assert.Equal(default, Road.GetPoint(12f));
        Assert.Equal(0f, Road.GetWidth(12f));
        Assert.Equal(0f, Road.TotalLength);
        // Nothing is asserted here: the test passes if sending to an empty road does not throw.
        Road.Broadcast(12f, 3, GameMessage.OnCombo, null);
    }

    [Fact]
    public void APieceWithoutASplineStaysOffTheRoad()
    {
        var root = new GameObject("bare");
        // Adding the component is what normally joins a piece; with no Spline below the root it
        // must leave the list and the length untouched.
        root.AddComponent<Road>();

        Assert.Empty(Road.all);
        Assert.Equal(0f, Road.TotalLength);
    }
}
