using Engine;

namespace Zan;

public sealed partial class AutoplayBot
{
    /// <summary>Half the runner's tray, through which every contact comes, when nothing has widened it.</summary>
    private const float TrayHalfWidth = 0.65f;

    // The half-width of the hero's trigger expected at each station of the plan.
    private readonly float[] reachAt = new float[MaxStations];

    // The hero's trigger is not always the tray's width: combo mode swells it over the whole road
    // and it shrinks back slowly after, so for some seconds a pit the tray would pass is still
    // touched. The plan weighs every station with the width the trigger will have by then.
    private void ForecastReach(Hero hero, float runner, int count)
    {
        var now = TrayHalfWidth;
        var usual = TrayHalfWidth;
        var full = TrayHalfWidth;
        if (hero.carriageCollider is { } trigger && trigger.GameObject.GetComponent<BoxCollider>() is { } box && trigger.LocalScale.X > 0f)
        {
            // World width per unit of the trigger object's own x scale.
            var perScale = box.Size.X * MathF.Abs(trigger.LossyScale.X / trigger.LocalScale.X) / 2f;
            now = perScale * trigger.LocalScale.X;
            var wide = PlayInfo.level.index % Hero.WideCarriageLevelInterval == 0 ? GameConfig.Gameplay.carriageScaleBonusLevel : 1f;
            usual = perScale * hero.carriageColliderDefaultScale.X * wide;
            full = perScale;
        }

        var stats = PlayInfo.stats;
        var comboLeft = stats.isImortal ? stats.combo / Math.Max(0.01f, GameConfig.Combo.decreaseFactorImortal) : 0f;
        var reach = new TriggerReach(now, usual, full, Math.Max(0f, GameConfig.StaticData.CarriageComboScaleSpeed), comboLeft);
        for (var s = 0; s < count; s++)
        {
            reachAt[s] = reach.After((stations[s] - runner) / forwardSpeed, TrayHalfWidth);
        }
    }
}
