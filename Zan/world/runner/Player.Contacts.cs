/*
 * Turns incoming messages into changes of the runner's state. OnMessage starts the sprint or the
 * throw directly, or hands a contact to OnHeroContact, which picks the reaction by the collider's
 * layer. Obstacle hits mostly set goals, goalCombo and the speed blend, which UpdateCombo and
 * UpdateSpeed carry out in later frames, while losses change the state at once.
 */
using Engine;
using Lumex;

namespace Zan;

public sealed partial class Player
{
    /// <summary>Contacts the hero reports and the level end's messages; everything else is ignored.</summary>
    public void OnMessage(Messages.Param param)
    {
        if (param.type is not GameMessage message)
        {
            return;
        }

        switch (message)
        {
            case GameMessage.OnHeroContact when param.value is Collider other:
                OnHeroContact(other);
                break;
            case GameMessage.OnRunStart:
                StartRun();
                break;
            case GameMessage.OnShootStart:
                StartShoot();
                break;
            case GameMessage.OnShoot:
                // Only a request: the next Update clears it and calls PerformShoot, so repeated
                // messages before then give one throw.
                shoot = true;
                break;
        }
    }

    private void OnHeroContact(Collider other)
    {
        var layer = other.GameObject.Layer;
        if (layer == PhysicsLayer.Obstacle)
        {
            OnObstacle(other);
        }
        else if (layer == PhysicsLayer.ColorSwitcher)
        {
            OnColorSwitched();
        }
        else if (layer == PhysicsLayer.DeathZone)
        {
            AudioManager.PlaySound(Factory.Sounds.deathZone);
            // A collider with no DeadZone above it fails this pattern too, so the loss is final.
            if (other.GetComponentInParent<DeadZone>() is { CanContinue: true })
            {
                Losing();
            }
            else
            {
                Lose();
            }
        }
    }

    private void OnObstacle(Collider other)
    {
        if (other.GetComponentInParent<Obstacle>() is not { } obstacle || hero == null)
        {
            return;
        }

        var stats = PlayInfo.stats;
        if (obstacle.Color == hero.Color)
        {
            // While the combo drains its goal must stay at 0; raising it here would cut the drain
            // short.
            if (!stats.isImortal && !stats.comboDecreasing)
            {
                // The clamp lets the combo land exactly on the count, which UpdateCombo tests by
                // equality: with a count of 10, 9 plus 2 gives 10.
                goalCombo = Math.Clamp(stats.combo + obstacle.Score, 0f, GameConfig.Combo.count);
            }

            AudioManager.PlaySound(stats.isImortal ? Factory.Sounds.obstacleCollectCombo : Factory.Sounds.obstacleCollect);
            return;
        }

        // A goal below the combo, with isImortal off, makes UpdateCombo drain at the
        // decreaseFactorNotImortal rate.
        goalCombo = 0f;
        stats.isImortal = false;
        comboParticle?.Stop();
        StartSlowDown();
        Vibration.Vibrate(GameConfig.StaticData.vibration.wrongObstacle);
        AudioManager.PlaySound(Factory.Sounds.wrongObstacleCollect);

        // Read before the hero gives up a block for this hit: only a bare back stops the runner.
        if (hero.stackHolder == null || hero.stackHolder.ObstaclesCount == 0)
        {
            Losing();
        }
    }

    private void OnColorSwitched()
    {
        AudioManager.PlaySound(Factory.Sounds.colorSwitcher);
        var color = hero?.Color ?? PlayInfo.level.playerInitialColor;
        if (colorSwithcerParticle != null)
        {
            Restart(colorSwithcerParticle);
            Tint(colorSwithcerParticle, Factory.LevelColors.GetColorSwithcerParticleColorByElementColor(color));
        }

        if (comboParticle != null)
        {
            Tint(comboParticle, Factory.LevelColors.GetComboParticleColorByElementColor(color));
        }
    }
}
