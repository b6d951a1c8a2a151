using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

public sealed partial class AutoplayBot
{
    /// <summary>
    /// Real seconds the bot looks at a view over the game's screens (a full-screen ad) before it
    /// presses its button, as a player waits out the ad's countdown; longer than the interstitial's.
    /// </summary>
    public const float OverlayPatienceSeconds = 3.5f;

    private readonly List<Button> reachable = [];
    private float overlaySince = -1f;

    /// <summary>
    /// When every button the pointer can reach belongs to no game screen, something the game did
    /// not put up covers it (the platform's ad): wait, then press that view's button. True while
    /// such a view is up.
    /// </summary>
    private bool OnOverlay()
    {
        // Ads come between screens, never in a level's steady play, which must not allocate.
        if (GameManager.CurrentState is State_Playing && GameManager.CurrentPopup == null)
        {
            overlaySince = -1f;
            return false;
        }

        FocusNavigator.ReachableButtons(reachable);
        Button? cover = null;
        foreach (var button in reachable)
        {
            if (button.GetComponentInParent<GameState>() != null)
            {
                cover = null;
                break;
            }

            cover ??= button;
        }

        reachable.Clear();
        if (cover == null)
        {
            overlaySince = -1f;
            return false;
        }

        StopSteering();
        if (overlaySince < 0f)
        {
            overlaySince = Time.UnscaledTime;
        }

        if (Time.UnscaledTime - overlaySince >= OverlayPatienceSeconds && Press(cover))
        {
            overlaySince = -1f;
        }

        return true;
    }
}
