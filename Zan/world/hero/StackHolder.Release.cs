using Engine;

namespace Zan;

public sealed partial class StackHolder
{
    /// <summary>Drops the whole pile: the layout stops and every block falls forward, the higher ones farther.</summary>
    public void Fall()
    {
        Enabled = false;
        var forward = Transform.Forward;
        var factor = GameConfig.StaticData.obstacle.fallDeathZone.forceFactorBasedOnHieght;
        var blocks = Blocks();
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i]?.Fall(forward * (factor * (i + 1)));
        }
    }

    /// <summary>Throws the pile down the track: the top block first and fastest, harder with the shoot upgrade and the sprint power.</summary>
    public void Shoot()
    {
        Enabled = false;
        var power = Upgrades.GetUpgradePower(GameConfig.Gameplay.updgrades.shootPower, GameProfile.ShootPowerLevel);
        var extra = PlayInfo.stats.shootExtraPower;
        var forward = Transform.Forward;
        var factor = GameConfig.Gameplay.shoot.forceFactorBasedOnHieght;
        var blocks = Blocks();
        for (var c = blocks.Length; c >= 1; c--)
        {
            blocks[c - 1]?.Shoot(forward * (factor * c) * (power * extra));
        }
    }

    /// <summary>Gathers the loose blocks back into a pile, in the reverse of their former order.</summary>
    public void Revived()
    {
        Enabled = true;
        foreach (var child in Transform.Children.ToArray())
        {
            child.GameObject.GetComponent<Obstacle>()?.Revived();
            Push(child.GameObject);
        }
    }

    private Obstacle?[] Blocks()
    {
        var blocks = new Obstacle?[Transform.ChildCount];
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i] = Transform.GetChild(i).GameObject.GetComponent<Obstacle>();
        }

        return blocks;
    }
}
