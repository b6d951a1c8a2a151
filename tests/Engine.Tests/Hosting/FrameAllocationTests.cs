/*
 * Guards against garbage made on each frame. Fifty components with Update, FixedUpdate and
 * LateUpdate are warmed up, then 120 more frames run between two readings of the allocation
 * counter, which must be equal. The counter covers the calling thread only, so allocations on
 * other threads go unseen.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Hosting;

public sealed class FrameAllocationTests
{
    [Fact]
    public void AnIdleFrameWithUpdatingComponentsAllocatesNothing()
    {
        using var host = TestHost.Create();
        for (var i = 0; i < 50; i++)
        {
            new GameObject("o" + i).AddComponent<Spinner>();
        }

        host.RunFrames(30); // warm up: starts, first-time lists, JIT
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private sealed class Spinner : Component
    {
        private float angle;

        protected internal override void Update() => angle += Time.DeltaTime;

        protected internal override void FixedUpdate() => angle -= Time.DeltaTime * 0.5f;

        /// <summary>
        /// Turning the object each frame brings transform changes into the measurement too.
        /// </summary>
        protected internal override void LateUpdate() => Transform.LocalEulerAngles = new System.Numerics.Vector3(0, angle, 0);
    }
}
