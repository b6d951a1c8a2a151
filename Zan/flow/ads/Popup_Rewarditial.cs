using System.Collections;
using System.Globalization;
using System.Text;
using Engine;
using Engine.UI;
using Infrastructure;
using Lumex;

namespace Zan;

/// <summary>
/// The countdown before a rewarded interstitial: says what is coming, counts down
/// <see cref="Rewarditial.Delay"/> seconds and then asks for the ad. "No thanks" and the back
/// key close it with (false, false). The countdown runs on unscaled time, so a paused game
/// still reaches the ad.
/// </summary>
public sealed class Popup_Rewarditial : GameState
{
    public const string CountingFormat = "Video starting in {0}...";

    private static readonly CompositeFormat counting = CompositeFormat.Parse(CountingFormat);

    public Text? title;
    public Text? description;
    public Text? countingLabel;
    public Button? noThanksButton;

    private Ad.Place? adPlace;
    private Action<bool, bool>? callback;
    private bool done;

    /// <summary>Sets the texts, keeps the place and the receiver of the ad's answer, and binds "No thanks" to <see cref="Back"/>.</summary>
    public Popup_Rewarditial Setup(string title, string description, Ad.Place adPlace, Action<bool, bool>? callback)
    {
        this.title?.text = title;
        this.description?.text = description;
        this.adPlace = adPlace;
        this.callback = callback;
        if (noThanksButton != null)
        {
            noThanksButton.onClick.RemoveAllListeners();
            noThanksButton.onClick.AddListener(Back);
        }

        return this;
    }

    /// <summary>Declines: closes and answers (false, false), unless the ad has been asked for already.</summary>
    public override void Back()
    {
        if (done)
        {
            return;
        }

        done = true;
        StopAllTasks();
        base.Back();
        try
        {
            callback?.Invoke(false, false);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Popup_Rewarditial answer");
        }
    }

    protected override void Start()
    {
        UiShowHide.ShowAll(Transform);
        StartTask(CountDown());
    }

    private IEnumerator CountDown()
    {
        // Anchored to the start, so waiting for whole frames cannot stretch the count.
        var started = Time.UnscaledTime;
        var seconds = 0;
        for (var n = Rewarditial.Delay + 1; n > 0;)
        {
            n--;
            countingLabel?.text = string.Format(CultureInfo.InvariantCulture, counting, n);
            var due = started + ++seconds;
            yield return Wait.Until(() => Time.UnscaledTime >= due);
        }

        done = true;
        if (adPlace != null)
        {
            // The ad's own answer goes to the caller; closing must not answer a second time.
            Ad.ShowRewarditial(adPlace, callback);
        }
        else
        {
            Log.Error("Popup_Rewarditial counted down without a place; call Setup first");
        }

        GameManager.ClosePopup(this);
    }
}
