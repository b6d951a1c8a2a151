using Engine;
using Lumex;

public abstract partial class ResultScreen
{
    /// <summary>
    /// Goes on, once: the buttons go off, the reward gems are paid, the clock runs at full speed
    /// again, and after <see cref="LeaveDelay"/> game seconds (at once when nothing was paid) the
    /// popups close and a fresh home screen opens.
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
        Pay(gems);
        OnPaid();
        Time.TimeScale = 1f;
        DelayCall(gems > 0 ? LeaveDelay : 0f, GoHome);
    }

    /// <summary>Pays the level's reward gems; amounts of 0 or less pay nothing.</summary>
    protected abstract void Pay(int gems);

    /// <summary>Right after paying.</summary>
    protected virtual void OnPaid()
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
