/*
 * Checks what a RoadSeeker reports before and after its Distance is set. Setting Distance is what
 * fills in position, directions and progress from the static road, so the pieces are laid first.
 */
using System.Numerics;
using Engine;

namespace Zan.Tests.World;

public sealed class RoadSeekerTests : IDisposable
{
    private readonly RoadScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void ASeekerFacesForwardUntilItIsFirstSet()
    {
        var seeker = new GameObject("seeker").AddComponent<RoadSeeker>();

        Assert.Equal(Vector3.UnitZ, seeker.Forward);
        Assert.Equal(Vector3.Zero, seeker.Position);
        // Up is zero until the first set, unlike Forward, which already has a usable direction.
        Assert.Equal(Vector3.Zero, seeker.Upward);
        Assert.Equal(0f, seeker.Progress);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(15f, 0.75f)]
    [InlineData(45f, 0.25f)]
    [InlineData(60f, 0f)]
    public void ProgressRunsFromOneAtTheStartToZeroAtTheEnd(float distance, float progress)
    {
        RoadScene.ThreePieces();
        var seeker = new GameObject("seeker").AddComponent<RoadSeeker>();

        seeker.Distance = distance;

        Assert.Equal(distance, seeker.Distance);
        // Progress is the share of the road still ahead: at 15 of 60 it is 1 - 15/60 = 0.75.
        Near.Equal(progress, seeker.Progress);
        Near.Equal(new Vector3(0f, 0f, distance), seeker.Position);
        Near.Equal(Vector3.UnitZ, seeker.Forward);
        Near.Equal(Vector3.UnitY, seeker.Upward);
    }
}
