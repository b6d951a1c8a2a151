using System.Collections;
using Engine;
using Lumex;

namespace Zan;

public abstract partial class ResultScreen
{
    /// <summary>
    /// Goes on, once: the buttons go off, the clock runs at full speed again, and the reward gems
    /// fly from the reward into the screen's gem counter, which counts up to the balance; the
    /// popups close and a fresh home screen opens as soon as the last gem lands, after
    /// <see cref="LeaveDelay"/> game seconds at most (at once when the level paid no reward). A tap
    /// skips the flight. The reward is in the profile already: paid when the level ended, and its
    /// multiplication when the claim succeeded, so the flight only shows it.
    /// </summary>
    public override void Back()
    {
        if (Leaving)
        {
            return;
        }

        Leaving = true;
        adButton.SetInteractable(false);
        noButton.SetInteractable(false);
        nextButton.SetInteractable(false);
        var gems = PlayInfo.reward.gems;
        OnLeave();
        Time.TimeScale = 1f;
        if (gems <= 0)
        {
            DelayCall(0f, GoHome);
            return;
        }

        skipButton?.GameObject.SetActive(true);
        UiGemsPresenter.Add(flyFrom, gems);
        StartTask(FlyInThenHome());
    }

    /// <summary>A tap while the gems fly: they land at once and the home screen follows.</summary>
    public void SkipFlyIn()
    {
        if (!Leaving || WentHome)
        {
            return;
        }

        UiGemsPresenter.Finish();
        GoHome();
    }

    /// <summary>Pays reward gems of this screen's level; amounts of 0 or less pay nothing.</summary>
    protected abstract void Pay(int gems);

    /// <summary>Right after the player chose to go on.</summary>
    protected virtual void OnLeave()
    {
    }

    /// <summary>Just before the popups close and the home screen opens.</summary>
    protected virtual void BeforeHome()
    {
    }

    private IEnumerator FlyInThenHome()
    {
        var waited = 0f;
        while (waited < LeaveDelay && FlyingIn())
        {
            yield return null;
            waited += Time.DeltaTime;
        }

        GoHome();
    }

    private static bool FlyingIn()
    {
        var counters = UiGemsPresenter.All;
        for (var i = 0; i < counters.Count; i++)
        {
            if (counters[i] is { IsDestroyed: false, IsAnimating: true })
            {
                return true;
            }
        }

        // With no counter to fly to, the player still gets the pause to read the reward.
        return counters.Count == 0 || !HasParticles(counters);
    }

    private static bool HasParticles(IReadOnlyList<UiGemsPresenter> counters)
    {
        for (var i = 0; i < counters.Count; i++)
        {
            if (counters[i] is { IsDestroyed: false, particleRenderer: not null })
            {
                return true;
            }
        }

        return false;
    }

    private void GoHome()
    {
        if (WentHome)
        {
            return;
        }

        WentHome = true;
        BeforeHome();
        GameManager.ClosePopup(closeAll: true);
        GameManager.OpenState<State_Main>(resetStack: true);
    }
}
