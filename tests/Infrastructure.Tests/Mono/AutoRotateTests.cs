using System.Numerics;
using Engine;
using Infrastructure.Mono;

namespace Infrastructure.Tests.Mono;

public sealed class AutoRotateTests : IDisposable
{
    private readonly EngineHost host = Frames.CreateHost();

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Theory]
    // A quarter turn about y takes the forward axis to +x ...
    [InlineData(RotationSpace.Self, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(RotationSpace.World, 0f, 1f, 1f, 0f, 0f)]
    // ... about the world's y still, for an object rolled onto its side ...
    [InlineData(RotationSpace.World, 90f, 1f, 1f, 0f, 0f)]
    // ... but about its own y, which now lies along the world's x, it tips the forward axis up.
    [InlineData(RotationSpace.Self, 90f, 1f, 0f, 1f, 0f)]
    // Slow motion turns it slower, and a frozen game not at all.
    [InlineData(RotationSpace.Self, 0f, 0.5f, 0.70710677f, 0f, 0.70710677f)]
    [InlineData(RotationSpace.Self, 0f, 0f, 0f, 0f, 1f)]
    public void Ninety_degrees_a_second_about_y_is_a_quarter_turn_a_second_on_the_scaled_clock(
        RotationSpace space, float roll, float timeScale, float x, float y, float z)
    {
        var spinner = new GameObject("gem");
        spinner.Transform.Rotation = Rotations.FromEuler(0f, 0f, roll);
        var rotate = spinner.AddComponent<AutoRotate>();
        rotate.space = space;
        rotate.rotation = new Vector3(0f, 90f, 0f);
        Time.TimeScale = timeScale;

        host.RunFrames(60);

        var forward = spinner.Transform.Forward;
        Assert.Equal(x, forward.X, 0.01f);
        Assert.Equal(y, forward.Y, 0.01f);
        Assert.Equal(z, forward.Z, 0.01f);
    }
}
