/*
 * Refreshes the combo bar, the sprint's power bar and the stacked score by polling PlayInfo and
 * the player. Run picks one of these coroutines by the view's type, so a view drives its panel,
 * image and particle from a single loop. The loops never end by themselves and wait in real time,
 * so they keep refreshing while game time stands still.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace Zan;

public sealed partial class UiPlayModelView
{
    /// <summary>The combo value above which the combo bar shows outside fever mode.</summary>
    public const float ComboBarThreshold = 20f;

    private IEnumerator ComboBar()
    {
        particle?.Stop(withChildren: true);
        while (true)
        {
            var stats = PlayInfo.stats;
            mainPanel?.SetActive(stats.isImortal || stats.combo > ComboBarThreshold);
            if (image != null)
            {
                var count = GameConfig.Combo.count;
                // A count of zero or less leaves the bar empty instead of dividing by it.
                image.fillAmount = count > 0 ? stats.combo / count : 0f;
                image.color = stats.isImortal ? colorTypeTwo : stats.comboDecreasing ? colorTypeThree : colorTypeOne;
            }

            // The flag makes Play and Stop run once per change of fever, not at every refresh.
            if (stats.isImortal && !comboParticlePlayed)
            {
                comboParticlePlayed = true;
                particle?.Play(withChildren: true);
                Log.Info("Combo Particle");
            }
            else if (!stats.isImortal && comboParticlePlayed)
            {
                comboParticlePlayed = false;
                particle?.Stop(withChildren: true);
            }

            yield return Wait.Realtime(BarInterval);
        }
    }

    private IEnumerator ShootPowerBar()
    {
        while (true)
        {
            // A missing or destroyed player counts as Ready, which hides the panel.
            var state = Playground.player is { IsDestroyed: false } runner ? runner.State : Player.StateMode.Ready;
            mainPanel?.SetActive(state is Player.StateMode.Run or Player.StateMode.ShootStart);
            if (image != null)
            {
                var range = GameConfig.Gameplay.shoot.extraPowerFactor;
                // With a range of 1 to 3, a power of 2.5 fills 0.75.
                image.fillAmount = range.Y > range.X ? (PlayInfo.stats.shootExtraPower - range.X) / (range.Y - range.X) : 0f;
            }

            yield return Wait.Realtime(BarInterval);
        }
    }

    private IEnumerator StackedScore()
    {
        // Written out only when it changes: formatting the number makes a new text each time.
        int? written = null;
        while (true)
        {
            var score = PlayInfo.stats.grabbedObstaclesScore;
            // Null differs from any score, so the first pass always writes, a zero as empty text.
            if (score != written)
            {
                written = score;
                SetLabel(score == 0 ? string.Empty : score.ToString(CultureInfo.InvariantCulture));
            }

            yield return Wait.Realtime(BarInterval);
        }
    }
}
