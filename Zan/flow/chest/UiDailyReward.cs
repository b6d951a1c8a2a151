using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// The home screen's daily-reward button: it counts down the reward interval, which survives
/// restarts in the framework's timer store, and reads "DAILY REWARD" once the chest is ready; a
/// tap then opens the chest and starts the next interval. The first query starts the countdown,
/// so the first chest is ready one interval after the button first shows.
/// </summary>
public sealed class UiDailyReward : Base
{
    public const string ReadyText = "DAILY REWARD";
    public const string NotReadyText = "Not ready yet!";

    /// <summary>Opens the chest when ready.</summary>
    public Button? button;

    /// <summary>The remaining time, or "DAILY REWARD".</summary>
    public Text? label;

    /// <summary>Plays its animation 0 while the chest is ready; optional.</summary>
    public SimpleAnimation? animator;

    private float interval;

    /// <summary>
    /// The remaining time as the label shows it: minutes and seconds below an hour, else hours,
    /// minutes and seconds, two digits each.
    /// </summary>
    public static string FormatRemaining(int seconds)
    {
        var t = Math.Max(0, seconds);
        var hours = t / 3600;
        var minutes = t % 3600 / 60;
        var rest = t % 60;
        return hours < 1
            ? string.Create(CultureInfo.InvariantCulture, $"{minutes:00}:{rest:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{rest:00}");
    }

    /// <summary>
    /// Seconds until the chest is ready, 0 or less when it is. A record that claims more than one
    /// interval is left (damaged, or written before the clock was set back) starts a fresh
    /// interval, so the wait never grows past one.
    /// </summary>
    public static int Remaining(int timerId, float interval)
    {
        var remaining = Online.Timer.GetRemainSeconds(timerId, interval);
        if (remaining > MathF.Ceiling(interval))
        {
            Online.Timer.Set(timerId, interval);
            remaining = Online.Timer.GetRemainSeconds(timerId, interval);
        }

        return remaining;
    }

    /// <summary>The tap: opens the chest when ready and starts the next interval, otherwise says it is not ready.</summary>
    public void Claim()
    {
        var config = GameConfig.DailyReward;
        if (Remaining(config.timerId, config.interval) > 0)
        {
            GameManager.OpenPopup<Popup_Confirm>()?.Setup(NotReadyText, displayOkButton: true, displayCancelButton: false, callback: null);
            return;
        }

        // The new interval starts now, however far the clock has jumped: one chest per claim.
        button.SetInteractable(false);
        Online.Timer.Set(config.timerId, config.interval);
        GameManager.OpenPopup<Popup_Chest>()?.Setup(config.reward, string.Empty);
        Refresh();
        DelayCall(1f, () => button.SetInteractable(true));
    }

    protected override void Awake() => button?.onClick.AddListener(Claim);

    protected override void Start() => StartTask(Tick());

    private IEnumerator Tick()
    {
        interval = GameConfig.DailyReward.interval;
        while (true)
        {
            Refresh();
            yield return Wait.Seconds(1f);
        }
    }

    private void Refresh()
    {
        var config = GameConfig.DailyReward;
        var remaining = Remaining(config.timerId, interval > 0f ? interval : config.interval);
        if (remaining <= 0)
        {
            SetLabel(ReadyText);
            if (animator != null && animator.CurrentId != 0)
            {
                animator.PlayById(0, justOnce: false);
            }
        }
        else
        {
            SetLabel(FormatRemaining(remaining));
            if (animator != null && animator.CurrentId == 0)
            {
                animator.Stop();
            }
        }
    }

    private void SetLabel(string text)
    {
        if (label != null && label.text != text)
        {
            label.text = text;
        }
    }
}
