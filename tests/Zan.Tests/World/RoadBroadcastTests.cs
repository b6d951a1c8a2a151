/*
 * Checks which road pieces hear Road.Broadcast. Each of three pieces carries a Receiver and has a
 * child, named with a plus sign, that carries another. They write into one static list, which is
 * cleared before and after each test.
 */
using Engine;

namespace Zan.Tests.World;

public sealed class RoadBroadcastTests : IDisposable
{
    private readonly RoadScene scene = new();

    public RoadBroadcastTests()
    {
        Receiver.Heard.Clear();
        foreach (var piece in RoadScene.ThreePieces())
        {
            piece.GameObject.AddComponent<Receiver>();
            new GameObject(piece.Name + "+", piece.Transform).AddComponent<Receiver>();
        }
    }

    public void Dispose()
    {
        Receiver.Heard.Clear();
        scene.Dispose();
    }

    /// <summary>
    /// The count is the number of pieces after the one at the distance. A distance before the road
    /// means the first piece and one past it the last; a negative count acts as 0, and int.MaxValue
    /// must not overflow.
    /// </summary>
    [Theory]
    [InlineData(5f, 0, "A")]
    [InlineData(5f, 1, "A,B")]
    [InlineData(5f, 2, "A,B,C")]
    [InlineData(5f, 10, "A,B,C")]
    [InlineData(-3f, 1, "A,B")]
    [InlineData(20f, -1, "B")]
    [InlineData(45f, 0, "C")]
    [InlineData(45f, 5, "C")]
    [InlineData(45f, int.MaxValue, "C")]
    [InlineData(99f, 2, "C")]
    public void ABroadcastReachesThePieceAtTheDistanceAndTheNextCountPieces(float distance, int count, string reached)
    {
        Road.Broadcast(distance, count, GameMessage.OnCombo, 7);

        var expected = reached.Split(',').SelectMany(p => new[] { $"{p}:OnCombo:7", $"{p}+:OnCombo:7" });
        // The order matters too: piece by piece along the road, and a piece before its child.
        Assert.Equal(expected, Receiver.Heard);
    }
}
