using System.Numerics;
using Engine;
using Engine.Rendering;
using Zan.Tests.Support;
using Zan.Tests.World;

namespace Zan.Tests.Rules;

/// <summary>
/// A fresh installation with the level world's set-up: the collision layers named on the new
/// host, materials loadable, the game's profile record, an empty road, and the runner template.
/// </summary>
public abstract class RulesTestBase : GameTestBase
{
    protected RulesTestBase()
    {
        // The road is static and a new run drops the old scene without disabling its pieces.
        Road.Forget();
        PhysicsLayer.Setup();
        Engine.Audio.AudioClipLoader.Register();
        Resources.ClearCache();
        GameProfile.Initialize();
        PlayInfo.level.index = 1;
        PlayInfo.level.playerInitialColor = ElementsColor.Purple;
        PinTuning();
    }

    /// <summary>
    /// The runner's tuning these tests were written against. The shipped asset is tuned for play
    /// and keeps changing, so the rules are checked against fixed numbers instead.
    /// </summary>
    private static void PinTuning()
    {
        var gameplay = GameConfig.Gameplay;
        gameplay.movement = new Zan.Model.Gameplay.Movement
        {
            initialSpeedFactor = 0.55f,
            sideMoveSpeed = 3f,
            accelerationIncreasingDuration = 5f,
            accelerationDecreasingDuration = 0.23f,
            speedFactorOnWrongColor = 0.1f,
            boundX = new Vector2(-2.3f, 2.3f),
            boundY = new Vector2(0.5f, 15f),
        };
        gameplay.run = new Zan.Model.Gameplay.Run
        {
            extraPowerFactor = new Vector2(1f, 1.5f),
            runAccelerationDuration = 3f,
            runSpeed = 23f,
            touchAddPercent = 0.23f,
            decreaseSpeed = 2f,
        };
        gameplay.shoot.extraPowerFactor = new Vector2(1f, 1.5f);
        gameplay.shoot.forceFactorBasedOnHeight = 2f;
        gameplay.upgrades.speed.powerFactorA = 20f;
        gameplay.upgrades.speed.powerFactorB = 16f;
        gameplay.upgrades.speed.powerFactorC = 1f;
        gameplay.upgrades.shootPower.powerFactorA = 2f;
        gameplay.upgrades.shootPower.powerFactorB = 2f;
        gameplay.upgrades.shootPower.powerFactorC = 1f;
        var combo = GameConfig.Combo;
        combo.count = 100;
        combo.decreaseFactorImortal = 2f;
        combo.decreaseFactorNotImortal = 5f;
        combo.effectedRoadsCount = 3;
        combo.timeScale = 0.4f;
        combo.slowMotionDuration = 0.4f;
    }

    /// <summary>A runner from the shipped template, under <paramref name="parent"/>.</summary>
    protected static Player CreateRunner(Transform? parent = null) =>
        Resources.Load<Template>("Game/Prefabs/Player")!.Instantiate<Player>(parent);

    /// <summary>A straight road piece along +z from the origin.</summary>
    protected static Road Straight(float length, float width = 7f) => RoadScene.Straight("Road", length, width);

    /// <summary>A one-metre block of <paramref name="color"/> standing on the road at <paramref name="z"/>.</summary>
    protected static Obstacle Block(ElementsColor color, Transform? parent = null, float z = 0f, float x = 0f, int score = 1)
    {
        var go = new GameObject("Block", parent);
        go.Transform.LocalPosition = new Vector3(x, 0.5f, z);
        go.AddComponent<MeshRenderer>().Mesh = PrimitiveMeshes.Get(PrimitiveType.Cube);
        go.AddComponent<BoxCollider>();
        var obstacle = go.AddComponent<Obstacle>();
        obstacle.score = score;
        obstacle.Color = color;
        return obstacle;
    }

    /// <summary>
    /// A colour switcher, coloured as the level's colouring does it, with a colour other than
    /// <paramref name="notToUse"/>: a thin trigger across the road at <paramref name="z"/>.
    /// </summary>
    protected static ColorSwitcher Switcher(ElementsColor notToUse, Transform? parent = null, float z = 0f)
    {
        var go = new GameObject("Switcher", parent);
        go.Transform.LocalPosition = new Vector3(0f, 1f, z);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(7f, 2f, 0.2f);
        box.IsTrigger = true;
        var switcher = go.AddComponent<ColorSwitcher>();
        switcher.existencePossibility = 1f;
        Assert.NotNull(switcher.Setup(notToUse));
        return switcher;
    }

    /// <summary>A death zone across the road at <paramref name="z"/>.</summary>
    protected static DeadZone DeathZone(bool canContinue, Transform? parent = null, float z = 0f)
    {
        var go = new GameObject("Zone", parent);
        go.Transform.LocalPosition = new Vector3(0f, 0.25f, z);
        go.AddComponent<BoxCollider>().Size = new Vector3(7f, 0.5f, 2f);
        var zone = go.AddComponent<DeadZone>();
        zone.canContinue = canContinue;
        return zone;
    }
}
