using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace DesktopSdk;

/// <summary>
/// A full-screen demo ad over the game: a card with the ad's kind, a countdown and a close button,
/// on a dimmed window that keeps the pointer from the game while it is up. A rewarded kind earns
/// its reward only once its countdown has run out; closing it earlier earns nothing. The countdown
/// runs on unscaled time, as a native ad plays on while the game is paused or in slow motion.
/// </summary>
internal sealed class DemoAd : Component
{
    public const string ObjectName = "DemoAd";

    /// <summary>How long a rewarded kind must play before it pays.</summary>
    public const float RewardedSeconds = 5f;

    /// <summary>How long an interstitial counts down; it can be closed at any time.</summary>
    public const float InterstitialSeconds = 3f;

    private Action<bool>? closed;
    private bool rewardedKind;
    private float remaining;
    private Text? countdown;
    private Text? hint;

    /// <summary>The button that closes the ad.</summary>
    public Button? CloseButton { get; private set; }

    /// <summary>Seconds left on the countdown.</summary>
    public float Remaining => remaining;

    /// <summary>What the countdown shows.</summary>
    public string CountdownText => countdown?.text ?? "";

    /// <summary>Whether closing now pays the reward.</summary>
    public bool RewardEarned => rewardedKind && remaining <= 0f;

    /// <summary>Puts an ad of <paramref name="format"/> on screen; <paramref name="onClosed"/> hears once whether the reward was earned.</summary>
    public static DemoAd Open(string format, string placement, Action<bool> onClosed)
    {
        var canvas = DemoAdUi.NewCanvas(ObjectName, DemoAdUi.AdSortOrder);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = true;
        var ad = canvas.GameObject.AddComponent<DemoAd>();
        ad.rewardedKind = format != DesktopAds.Interstitial;
        ad.remaining = ad.rewardedKind ? RewardedSeconds : InterstitialSeconds;
        ad.closed = onClosed;
        ad.Build(canvas, format, placement);
        ad.Refresh();
        return ad;
    }

    /// <summary>Takes the ad off the screen and answers; only the first close answers.</summary>
    public void Close()
    {
        if (closed is not { } answer)
        {
            return;
        }

        closed = null;
        var earned = RewardEarned;
        GameObject.Destroy(GameObject);
        try
        {
            answer(earned);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[DesktopSdk] demo ad close");
        }
    }

    protected override void Update()
    {
        if (remaining > 0f)
        {
            remaining = MathF.Max(0f, remaining - Time.UnscaledDeltaTime);
            Refresh();
        }
    }

    /// <summary>An ad taken away without its close button (the game's shutdown) still answers, unpaid.</summary>
    protected override void OnDestroy()
    {
        if (closed is { } answer)
        {
            closed = null;
            answer(false);
        }
    }

    private void Build(Canvas canvas, string format, string placement)
    {
        DemoAdUi.Panel("Dim", canvas, new Color(0f, 0f, 0f, 0.85f), static rt => rt.Stretch());
        var card = DemoAdUi.Panel("Card", canvas, new Color(0.13f, 0.42f, 0.86f), DemoAdUi.Centered(Vector2.Zero, new Vector2(860f, 1100f)));
        DemoAdUi.Label("Title", card, "demo ad", 110f, DemoAdUi.Centered(new Vector2(0f, 380f), new Vector2(800f, 160f)));
        DemoAdUi.Label("Kind", card, KindName(format) + (placement.Length > 0 ? " at " + placement : ""), 46f, DemoAdUi.Centered(new Vector2(0f, 250f), new Vector2(800f, 80f)));
        countdown = DemoAdUi.Label("Countdown", card, "", 260f, DemoAdUi.Centered(new Vector2(0f, 20f), new Vector2(800f, 320f)));
        hint = DemoAdUi.Label("Hint", card, "", 44f, DemoAdUi.Centered(new Vector2(0f, -220f), new Vector2(800f, 120f)));

        var close = DemoAdUi.Panel("Close", card, new Color(0.08f, 0.1f, 0.16f), DemoAdUi.Centered(new Vector2(0f, -420f), new Vector2(420f, 130f)));
        DemoAdUi.Label("Label", close, "Close", 60f, static rt => rt.Stretch());
        CloseButton = close.GameObject.AddComponent<Button>();
        CloseButton.targetGraphic = close;
        CloseButton.onClick.AddListener(Close);
    }

    private void Refresh()
    {
        var seconds = (int)MathF.Ceiling(remaining);
        if (countdown != null)
        {
            countdown.text = seconds > 0 ? seconds.ToString(CultureInfo.InvariantCulture) : "0";
        }

        if (hint != null)
        {
            hint.text = !rewardedKind ? (seconds > 0 ? "Ad ends in " + seconds + " s" : "Thanks for watching")
                : seconds > 0 ? "Reward in " + seconds + " s; closing now earns nothing"
                : "Reward earned! Close the ad";
        }
    }

    private static string KindName(string format) => format switch
    {
        DesktopAds.Rewarded => "Rewarded video",
        DesktopAds.Rewarditial => "Rewarded interstitial",
        _ => "Interstitial",
    };
}
