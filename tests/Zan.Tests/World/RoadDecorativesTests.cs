/*
 * Checks how RoadDecoratives places copies of a template in evenly spaced slots along a spline.
 * The piece under test is 20 long and lies behind one of 15, so code that forgot where the piece
 * starts on the road would put the copies in the wrong place. The constructor sets an interval of
 * 2 and margins of 1, and the tests change single values and call Create themselves, without
 * running a frame.
 */
using System.Numerics;
using Engine;
using Lumex.Spline;

namespace Zan.Tests.World;

public sealed class RoadDecorativesTests : IDisposable
{
    private readonly RoadScene scene = new();
    private readonly RoadDecoratives decoratives;

    public RoadDecorativesTests()
    {
        // A straight piece 20 long that has already joined a road behind another one.
        RoadScene.Straight("before", 15f);
        var piece = RoadScene.Straight("piece", 20f);
        decoratives = new GameObject("Decor", piece.Transform).AddComponent<RoadDecoratives>();
        decoratives.spline = piece.spline;
        decoratives.prefab = Template.Parse("""{ "name": "Tree", "scale": 2 }""");
        decoratives.distanceInterval = 2f;
        decoratives.margin = new Vector2(1f, 1f);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The margins leave 20 − 1 − 1 = 18, which makes 18 / 2 = 9 slots. A chance of 150 is cut to
    /// 100 and −20 is raised to 0, and the corrected value is written back to randomChance.
    /// </summary>
    [Theory]
    [InlineData(100, 9)]
    [InlineData(150, 9)]
    [InlineData(0, 0)]
    [InlineData(-20, 0)]
    public void TheChanceDecidesHowManySlotsAreFilled(int chance, int expected)
    {
        decoratives.randomChance = chance;

        decoratives.Create();

        Assert.Equal(expected, decoratives.Transform.ChildCount);
        Assert.Equal(Math.Clamp(chance, 0, 100), decoratives.randomChance);
    }

    [Fact]
    public void EverySlotIsPlacedAlongTheSplineWithItsOffsets()
    {
        decoratives.offset = new Vector2(1.5f, 0.5f);

        decoratives.Create();

        // The piece starts at z 15; slots every 2 from 1 in; forward × up points to -x.
        var copies = decoratives.Transform.Children;
        Assert.Equal(9, copies.Count);
        for (var i = 0; i < copies.Count; i++)
        {
            Assert.Equal("Tree", copies[i].GameObject.Name);
            // The first copy stands at z 15 + 1 = 16 and the ninth at 16 + 2 × 8 = 32.
            Near.Equal(new Vector3(-1.5f, 0.5f, 15f + 1f + (2f * i)), copies[i].Position);
            Near.Equal(Vector3.UnitZ, copies[i].Forward);
            Near.Equal(new Vector3(2f, 2f, 2f), copies[i].LocalScale);
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameDecorations()
    {
        decoratives.randomChance = 50;
        decoratives.randomSeed = 1234;
        decoratives.randomRotationFrom = [0, -45, 0];
        decoratives.randomRotationTo = [10, 45, 0];

        decoratives.Create();
        var first = Snapshot();
        // The second call has to replace the first copies; if it added to them, the second list
        // would be longer and differ.
        decoratives.Create();
        var second = Snapshot();

        Assert.Equal(first, second);
        // Between 1 and 8 of the 9 slots shows that a chance of 50 neither fills them all nor
        // leaves them all empty.
        Assert.InRange(first.Count, 1, 8);
        // Angles may read back as 0 to 360, so 330 is turned into −30 before the check. The extra
        // 0.01 allows for rounding.
        Assert.All(first, c => Assert.InRange(c.Euler.Y is > 180f ? c.Euler.Y - 360f : c.Euler.Y, -45.01f, 45.01f));
    }

    [Fact]
    public void MarginsAreClampedToTheSplineAndMayLeaveNoRoom()
    {
        // The first margin is longer than the piece, so it is cut to 20 and written back. Together
        // with the other 5 it leaves less than nothing, which must give no slots and no exception.
        decoratives.margin = new Vector2(30f, 5f);

        decoratives.Create();

        Assert.Equal(new Vector2(20f, 5f), decoratives.margin);
        Assert.Equal(0, decoratives.Transform.ChildCount);
    }

    [Fact]
    public void WithoutASplineOrATemplateNothingIsTouched()
    {
        decoratives.Create();
        var count = decoratives.Transform.ChildCount;

        // The template and then the spline are taken away. Create has to give up before it removes
        // the old copies, so the nine trees remain and no rock appears.
        decoratives.prefab = null;
        decoratives.Create();
        decoratives.prefab = Template.Parse("""{ "name": "Rock" }""");
        decoratives.spline = null;
        decoratives.Create();

        Assert.Equal(9, count);
        Assert.Equal(count, decoratives.Transform.ChildCount);
        Assert.All(decoratives.Transform.Children, c => Assert.Equal("Tree", c.GameObject.Name));
    }

    /// <summary>
    /// Copies the values out, so the first snapshot stays valid after the next Create replaces the
    /// objects. The tuples are compared exactly, without a tolerance.
    /// </summary>
    private List<(Vector3 Position, Vector3 Euler)> Snapshot() =>
        [.. decoratives.Transform.Children.Select(c => (c.Position, c.LocalEulerAngles))];
}
