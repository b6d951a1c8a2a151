using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Builds the small scenes the physics tests share.</summary>
internal static class PhysicsScene
{
    internal static EngineHost NewHost() => new(new HostOptions { FixedFrameTime = 1.0 / 60 });

    internal static GameObject Box(string name, Vector3 position, Vector3? size = null, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return go;
    }

    internal static GameObject Ground() => Box("Ground", Vector3.Zero, new Vector3(20f, 1f, 20f));

    /// <summary>Moves <paramref name="mover"/> along x from <paramref name="fromX"/> to <paramref name="toX"/>, one step per frame, the way game code would.</summary>
    internal static void Sweep(EngineHost host, GameObject mover, float fromX, float toX, float step = 0.1f)
    {
        var count = (int)MathF.Round(MathF.Abs(toX - fromX) / step);
        var direction = MathF.Sign(toX - fromX);
        for (var i = 0; i <= count; i++)
        {
            mover.Transform.Position = mover.Transform.Position with { X = fromX + (direction * step * i) };
            host.RunFrame();
        }

        host.RunFrames(2);
    }
}
