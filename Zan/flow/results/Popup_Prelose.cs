using System.Globalization;
using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// The second chance over a runner that has just stopped: a short countdown in real time during
/// which a rewarded ad revives the runner. Letting the countdown run out, declining or the back
/// key answers no; after a revival the ready content waits for the player to play on.
/// </summary>
public sealed class Popup_Prelose : GameState
{
    /// <summary>The offer with its countdown, ad button and decline button.</summary>
    public GameObject? offerContent;

    /// <summary>Shown once the ad has revived the runner.</summary>
    public GameObject? readyContent;

    /// <summary>The countdown: full when the offer opens, empty when it runs out.</summary>
    public Image? progress;

    public Button? adButton;

    /// <summary>Declines the offer ("No thanks"), as the back key does.</summary>
    public Button? skipButton;

    /// <summary>In the ready content: plays on after the revival.</summary>
    public Button? continueButton;

    /// <summary>Optional: the whole seconds left.</summary>
    public Text? timerText;

    /// <summary>Real seconds left on the offer.</summary>
    public float timer;

    /// <summary>Gets true to play on, false to let the runner be lost.</summary>
    public Action<bool>? callbackFunc;

    private bool closed;

    /// <summary>The offer's length in seconds: the second chance's ad place's reward.</summary>
    public static float Duration => GameConfig.TintaraAdPlaces.prelose.reward;

    /// <summary>Whether the ad revived the runner and the ready content is up.</summary>
    public bool Revived { get; private set; }

    /// <summary>Whether a rewarded ad is being shown; the countdown waits meanwhile.</summary>
    public bool AdRunning { get; private set; }

    /// <summary>Hands over the answer's receiver and starts the countdown afresh; returns the popup.</summary>
    public Popup_Prelose Setup(Action<bool>? callback)
    {
        callbackFunc = callback;
        timer = Duration;
        return this;
    }

    /// <summary>Closes the popup once, puts the clock back to full speed and gives the answer.</summary>
    public void Close(bool keepMove)
    {
        if (closed)
        {
            return;
        }

        closed = true;
        AdRunning = false;
        adButton.SetInteractable(false);
        skipButton.SetInteractable(false);
        continueButton.SetInteractable(false);
        base.Back();
        Enabled = false;
        Time.TimeScale = 1f;
        var callback = callbackFunc;
        callbackFunc = null;
        callback?.Invoke(keepMove);
    }

    /// <summary>The back key declines.</summary>
    public override void Back() => Close(false);

    protected override void Awake()
    {
        timer = Duration;
        offerContent?.SetActive(true);
        readyContent?.SetActive(false);
        ShowCountdown();
        adButton?.onClick.AddListener(WatchAd);
        skipButton?.onClick.AddListener(() => Close(false));
        continueButton?.onClick.AddListener(() => Close(true));
    }

    protected override void Start() => UiShowHide.ShowAll(Transform);

    // Unscaled, so the offer runs out in the same real time whatever slow motion the runner is in.
    protected override void Update()
    {
        timer -= Time.UnscaledDeltaTime;
        if (timer <= 0f)
        {
            Close(false);
            return;
        }

        ShowCountdown();
    }

    private void ShowCountdown()
    {
        var duration = Duration;
        if (progress != null)
        {
            progress.fillAmount = duration > 0f ? Math.Clamp(timer / duration, 0f, 1f) : 0f;
        }

        if (timerText != null)
        {
            timerText.text = ((int)MathF.Ceiling(Math.Clamp(timer, 0f, duration))).ToString(CultureInfo.InvariantCulture);
        }
    }

    // The countdown waits while the ad shows; one ad at a time, and none once the popup has closed.
    private void WatchAd()
    {
        if (closed || AdRunning || Revived)
        {
            return;
        }

        AdRunning = true;
        Enabled = false;
        adButton.SetInteractable(false);
        RewardedAds.ShowRewarded(GameConfig.TintaraAdPlaces.prelose, OnAdAnswered);
    }

    // An answer after the popup closed (the back key during the ad) or a second answer is ignored,
    // so a runner already lost is never revived and a revival never happens twice.
    private void OnAdAnswered(bool rewarded)
    {
        if (closed || !AdRunning)
        {
            return;
        }

        AdRunning = false;
        if (!rewarded)
        {
            Enabled = true;
            adButton.SetInteractable(true);
            return;
        }

        Revived = true;
        Time.TimeScale = 1f;
        timer = float.MaxValue;
        Playground.player?.Revived();
        readyContent?.SetActive(true);
        if (offerContent != null)
        {
            UiShowHide.HideAll(offerContent.Transform);
        }

        if (readyContent != null)
        {
            UiShowHide.ShowAll(readyContent.Transform);
        }
    }
}
