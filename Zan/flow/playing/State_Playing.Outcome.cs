using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Lumex;

namespace Zan;

public sealed partial class State_Playing
{
    /// <summary>The count moves toward the final score in at most about this many frames.</summary>
    public const int CountFrames = 100;

    private bool leaving;

    // The last second-chance offer, alive until its hide animation has ended.
    private Popup_Prelose? offer;

    /// <summary>
    /// The back key pauses the level under the pause popup; its home button leaves for the home
    /// screen. Resuming gives back the clock's pace as it was, so a pause in the middle of fever
    /// mode or of the throw's slow motion does not cut it short.
    /// </summary>
    public override void Back()
    {
        var pace = Time.TimeScale;
        Time.TimeScale = 0f;
        var popup = GameManager.OpenPopup<Popup_Pause>();
        if (popup == null)
        {
            Time.TimeScale = pace;
            return;
        }

        popup.Setup(goHome =>
        {
            Time.TimeScale = goHome ? 1f : pace;
            if (goHome)
            {
                Leave();
            }
        });
    }

    /// <summary>
    /// The window lost the focus or was minimised while the runner runs under the player's hands:
    /// the level pauses under the pause popup, so the player comes back to it, not to a runner
    /// that went on alone. Nothing happens over a popup already open (the pause itself, the second
    /// chance) or once the runner is past the player's control (the throw, the count, the end).
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !leaving && GameManager.CurrentState == this && GameManager.CurrentPopup == null
            && player is { IsDestroyed: false, State: Player.StateMode.Moving or Player.StateMode.Run })
        {
            Back();
        }
    }

    /// <summary>
    /// The final score's text for a factor <paramref name="factor"/>: "X" and the factor in its
    /// shortest form to six digits, so that the sums of 0.2 along the track read as they are
    /// labelled, 2.8 rather than 2.8000002.
    /// </summary>
    public static string FactorText(float factor) => "X" + factor.ToString("G6", CultureInfo.InvariantCulture);

    /// <summary>The final score: the stacked score times the factor, the fraction dropped.</summary>
    public static int FinalScore(int stacked, float factor) => (int)(factor * stacked);

    private void OnPlayerStateChanged(Player.StateMode state)
    {
        switch (state)
        {
            case Player.StateMode.Losing:
                OfferSecondChance();
                break;
            case Player.StateMode.Lost:
                Lost();
                break;
            case Player.StateMode.Finished:
                StartTask(CountWin());
                break;
        }
    }

    // The stopped runner goes on after a revival, or is lost for good. A runner stopped again
    // while the previous offer is still fading out waits for it to go: one offer on screen at a
    // time, never a new countdown cross-fading over the last one's "YOU'RE BACK!".
    private void OfferSecondChance()
    {
        if (offer is { IsDestroyed: false })
        {
            StartTask(OfferOnceTheLastHasGone());
            return;
        }

        OpenSecondChance();
    }

    private IEnumerator OfferOnceTheLastHasGone()
    {
        while (offer is { IsDestroyed: false })
        {
            yield return null;
        }

        if (player is { IsDestroyed: false, State: Player.StateMode.Losing })
        {
            OpenSecondChance();
        }
    }

    private void OpenSecondChance()
    {
        var popup = GameManager.OpenPopup<Popup_Prelose>();
        offer = popup;
        if (popup == null)
        {
            Log.Warning("[Playing] No second-chance offer could open; the runner is lost");
            player?.Lose();
            return;
        }

        popup.Setup(keepMove =>
        {
            if (player is not { IsDestroyed: false } runner)
            {
                return;
            }

            if (keepMove)
            {
                runner.Go();
            }
            else
            {
                runner.Lose();
            }
        });
    }

    private void Lost()
    {
        PlayInfo.onLost?.Invoke(Leave);
        HomeUnlessReplaced("lose");
    }

    private IEnumerator CountWin()
    {
        var stats = PlayInfo.stats;
        var factor = stats.reachedScoreBonus;
        if (lastScoreFactor != null)
        {
            lastScoreFactor.text = FactorText(factor);
            lastScoreFactor.GameObject.SetActive(true);
        }

        yield return Wait.Seconds(0.5f);
        if (scoreText?.GetComponent<UiPlayModelView>() is { } live)
        {
            GameObject.Destroy(live);
        }

        var final = FinalScore(stats.grabbedObstaclesScore, factor);
        var shown = stats.grabbedObstaclesScore;
        SetScore(shown);

        // While running, the stack's own number tells its height; the score comes up for its count.
        scoreText?.GameObject.SetActive(true);
        var step = (int)MathF.Ceiling(MathF.Abs(final - shown) / (float)CountFrames);
        while (shown != final)
        {
            yield return Wait.EndOfFrame;
            shown = final > shown ? Math.Min(final, shown + step) : Math.Max(final, shown - step);
            SetScore(shown);
            if (scoreText != null)
            {
                scoreText.Transform.LocalScale = Vector3.One * CosmeticRandom.Range(0.9f, 1.1f);
            }
        }

        if (scoreText != null)
        {
            scoreText.Transform.LocalScale = Vector3.One;
        }

        stats.grabbedObstaclesScore = final;
        PlayInfo.onWin?.Invoke(Leave);
        HomeUnlessReplaced("win");
    }

    private void SetScore(int value)
    {
        if (scoreText != null)
        {
            scoreText.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    // Leaves through the screens' back-stack, which returns to the home screen below.
    private void Leave()
    {
        if (leaving)
        {
            return;
        }

        leaving = true;
        base.Back();
    }

    // The result screen replaces this one; should it fail to open, the level must not stay on
    // screen for good with a runner that no longer moves.
    private void HomeUnlessReplaced(string outcome)
    {
        if (GameManager.CurrentState != this || leaving)
        {
            return;
        }

        Log.Warning("[Playing] No " + outcome + " screen opened; back to the home screen");
        leaving = true;
        GameManager.ClosePopup(closeAll: true);
        GameManager.OpenState<State_Main>(resetStack: true);
    }
}
