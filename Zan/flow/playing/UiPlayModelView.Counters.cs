using System.Collections;
using System.Globalization;
using Engine;
using Lumex;

namespace Zan;

public sealed partial class UiPlayModelView
{
    // The balance is counted to whenever it changes; a gain first waits for its particle, and
    // the gem sound ticks now and then while the count climbs.
    private IEnumerator Gems(Func<int> balance, bool withEffects)
    {
        shown = balance();
        SetLabel(shown.ToString(CultureInfo.InvariantCulture));
        while (true)
        {
            var target = balance();
            if (target != shown)
            {
                if (withEffects && target > shown && particle != null)
                {
                    Restart(particle);
                    yield return Wait.Realtime(1.5f);
                }

                var start = shown;
                yield return CountTo(target, Pulsed, withEffects ? value => Tick(target > start) : null);
            }

            yield return null;
        }
    }

    private static void Tick(bool rising)
    {
        if (rising && CosmeticRandom.Range(0, 10) <= 1)
        {
            AudioManager.PlaySound(Factory.Sounds.gem);
        }
    }

    private IEnumerator CollectedGems()
    {
        // Written out only when a count changes. Every text a level can show is made when its
        // total is known, so a gem picked up while running makes no garbage.
        (int Grabbed, int Total)? written = null;
        string[] texts = [];
        while (true)
        {
            var stats = PlayInfo.stats;
            if (written != (stats.grabGems, stats.totalGems))
            {
                if (written?.Total != stats.totalGems)
                {
                    texts = GemCountTexts(stats.totalGems);
                }

                written = (stats.grabGems, stats.totalGems);
                SetLabel(stats.grabGems >= 0 && stats.grabGems < texts.Length ? texts[stats.grabGems] : GemCountText(stats.grabGems, stats.totalGems));
            }

            yield return Wait.Realtime(0.1f);
        }
    }

    private static string GemCountText(int grabbed, int total) =>
        grabbed.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);

    // "0/N" to "N/N"; a level has a few dozen gems at most, the bound only guards odd data.
    private static string[] GemCountTexts(int total)
    {
        var texts = new string[Math.Clamp(total + 1, 0, 1000)];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = GemCountText(i, total);
        }

        return texts;
    }

    private IEnumerator RewardGems()
    {
        shown = 0;
        SetLabel("0");
        while (true)
        {
            var target = PlayInfo.reward.gems;
            if (target != shown)
            {
                if (particle != null)
                {
                    Restart(particle);
                }

                yield return Wait.Realtime(1f);
                yield return CountTo(PlayInfo.reward.gems, Transform);
            }

            yield return null;
        }
    }

    private static void Restart(Engine.Rendering.ParticleSystem effect)
    {
        effect.Stop(withChildren: true, clear: true);
        effect.Play(withChildren: true);
    }
}
