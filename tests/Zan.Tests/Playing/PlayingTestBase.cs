using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Zan.Tests.Support;
using Lumex;

namespace Zan.Tests.Playing;

/// <summary>
/// A fresh installation with the level world's set-up and the shipped content: the game's
/// layers named on the new host, materials, surfaces and sounds loadable, an empty road, a
/// forgotten playground and catalogue, the game's profile record at score upgrade 1, and the
/// model's own tuning wherever a test sets none.
/// </summary>
public abstract class PlayingTestBase : GameTestBase
{
    protected PlayingTestBase()
    {
        Road.Forget();
        Playground.Forget();
        Factory.Reset();
        PhysicsLayer.Setup();
        MaterialLoader.Register();
        PhysicsMaterialLoader.Register();
        AudioClipLoader.Register();
        Resources.ClearCache();
        // The model's own tuning, not the shipped asset's, which is tuned for play.
        GameConfig.Instance.dynamicModel = new GameConfig.DynamicModel();
        GameConfig.Instance.staticModel = new GameConfig.StaticModel();
        GameProfile.Initialize();
        GameProfile.ScoreBonusLevel = 1;
        GameProfile.ShootPowerLevel = 1;
        GameProfile.SpeedLevel = 1;
        PlayInfo.level.index = 1;
        PlayInfo.level.roads = [];
        PlayInfo.level.playerInitialColor = ElementsColor.Purple;
    }

    /// <summary>The scene's camera, looking down the start of the road.</summary>
    protected static Camera AddCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 5.5f, -8f);
        return go.AddComponent<Camera>();
    }

    /// <summary>A camera and the playground with <c>PlayInfo.level</c> loaded: the start piece, its roads, the end piece, a runner.</summary>
    protected Playground LoadLevel(params int[] roads)
    {
        if (Camera.Main == null)
        {
            AddCamera();
        }

        PlayInfo.level.roads = [.. roads];
        var playground = Playground.Instance;
        playground.Load();
        Host.RunFrames(1);
        return playground;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; false when it never did.</summary>
    protected bool RunFramesUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Host.RunFrame();
        }

        return done();
    }

    /// <summary>Tells the runner what the level end tells it.</summary>
    protected static void Tell(Player player, GameMessage message) => player.OnMessage(new Messages.Param(message, null));

    /// <summary>Takes the runner to the throw: the sprint, the slow motion, the throw itself.</summary>
    protected void Throw(Player player)
    {
        Tell(player, GameMessage.OnRunStart);
        Tell(player, GameMessage.OnShootStart);
        Tell(player, GameMessage.OnShoot);
        Host.RunFrames(1);
        Assert.Equal(Player.StateMode.Shoot, player.State);
    }

    /// <summary>A block of <paramref name="color"/> pushed onto the runner's stack.</summary>
    protected static Obstacle Stack(Player player, ElementsColor color)
    {
        var block = Resources.Load<Template>("Game/Prefabs/ObstacleSameColor")!.Instantiate(player.Transform.Parent).GetComponent<Obstacle>()!;
        block.Color = color;
        block.ToggleCollider(false);
        player.hero!.stackHolder!.Push(block.GameObject);
        return block;
    }
}
