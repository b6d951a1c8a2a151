using Engine;
using Lumex;

namespace Zan;

public abstract partial class ResultScreen
{
    /// <summary>
    /// Goes on, once: the buttons go off, the clock runs at full speed again, and after
    /// <see cref="LeaveDelay"/> game seconds (at once when the level paid no reward) the popups
    /// close and a fresh home screen opens. The reward is in the profile already: paid when the
    /// level ended, and its multiplication when the claim succeeded.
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
        DelayCall(gems > 0 ? LeaveDelay : 0f, GoHome);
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

    private void GoHome()
    {
        BeforeHome();
        GameManager.ClosePopup(closeAll: true);
        GameManager.OpenState<State_Main>(resetStack: true);
    }
}
