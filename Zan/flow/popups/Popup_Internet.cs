using System.Numerics;
using Engine;
using Engine.UI;
using Infrastructure;
using Lumex;

namespace Zan;

/// <summary>
/// Blocks the home screen on chosen levels while the device is offline. Its button closes it
/// once the device is online again, and shakes it while it is not; the back key does nothing.
/// Which levels, and its message, come from the remote configuration at start-up.
/// </summary>
public sealed class Popup_Internet : GameState
{
    public const string TextKey = "Popup_Internet.Text";
    public const string MinSessionKey = "Popup_Internet.MinSession";
    public const string MinLevelKey = "Popup_Internet.MinLevel";
    public const string LevelIntervalKey = "Popup_Internet.LevelInterval";

    public const string DefaultText = "Can't load new levels from server!\n\nPlease check the internet connection.";

    /// <summary>The start-up order of reading the popup's remote settings.</summary>
    public const int PostloadOrder = 990;

    /// <summary>How long one shake lasts, in unscaled seconds.</summary>
    public const float ShakeSeconds = 0.5f;

    public Text? description;

    public Button? backButton;

    /// <summary>The card that shakes: the popup's first child.</summary>
    public RectTransform? window;

    public float shakeTime = ShakeSeconds;

    /// <summary>Whether the device is online; tests swap it.</summary>
    internal static Func<bool> isOnline = () => Core.IsInternetAvailable;

    /// <summary>The popup's message.</summary>
    public static string Text
    {
        get => Settings.GetString(TextKey, DefaultText);
        set => Settings.SetString(TextKey, value);
    }

    /// <summary>The fewest sessions before the popup may show.</summary>
    public static int MinSession
    {
        get => Settings.GetInt(MinSessionKey, 0);
        set => Settings.SetInt(MinSessionKey, value);
    }

    /// <summary>The lowest level at which it may show.</summary>
    public static int MinLevel
    {
        get => Settings.GetInt(MinLevelKey, 5);
        set => Settings.SetInt(MinLevelKey, value);
    }

    /// <summary>It shows only on levels that are multiples of this; never below 1, so a bad value cannot divide by zero.</summary>
    public static int LevelInterval
    {
        get => Math.Max(1, Settings.GetInt(LevelIntervalKey, 1));
        set => Settings.SetInt(LevelIntervalKey, Math.Max(1, value));
    }

    /// <summary>The start-up step: registers the reading of the remote settings after the profile is loaded.</summary>
    public static void OnInitialize() => Loader.AddPostloadAction(PostloadOrder, ApplyRemoteSettings);

    /// <summary>Reads the remote settings (each defaulting to the stored value), stores them, and starts watching opened screens.</summary>
    internal static Task ApplyRemoteSettings()
    {
        Text = Analytics.RemoteConfig.Get("internet_popup_text", Text).Replace("\\n", "\n", StringComparison.Ordinal);
        MinSession = Analytics.RemoteConfig.Get("internet_popup_session", MinSession);
        MinLevel = Analytics.RemoteConfig.Get("internet_popup_level", MinLevel);
        LevelInterval = Analytics.RemoteConfig.Get("internet_popup_interval", LevelInterval);
        GameManager.OnOpenState -= OnOpenState;
        GameManager.OnOpenState += OnOpenState;
        return Task.CompletedTask;
    }

    /// <summary>Stops watching; for tests.</summary>
    internal static void Forget()
    {
        GameManager.OnOpenState -= OnOpenState;
        isOnline = () => Core.IsInternetAvailable;
    }

    private static void OnOpenState(GameState state)
    {
        var level = GameProfile.Level;
        if (level % LevelInterval == 0
            && state is { IsDestroyed: false }
            && !isOnline()
            && GameProfile.Sessions >= MinSession
            && level >= MinLevel
            && state.GameObject.Name.Contains("Main", StringComparison.Ordinal))
        {
            GameManager.OpenPopup<Popup_Internet>();
        }
    }

    /// <summary>Only the button leaves, and only once online.</summary>
    public override void Back()
    {
    }

    protected override void Start()
    {
        description?.text = Text;
        if (Transform.ChildCount > 0)
        {
            window = Transform.GetChild(0).GameObject.GetComponent<RectTransform>();
        }

        Analytics.Design.NewEvent("netpop_open");
        backButton?.onClick.AddListener(() =>
        {
            if (isOnline())
            {
                Analytics.Design.NewEvent("netpop_close");
                base.Back();
            }
            else
            {
                shakeTime = ShakeSeconds;
            }
        });
        UiShowHide.ShowAll(Transform);
    }

    protected override void Update()
    {
        if (shakeTime <= 0f)
        {
            return;
        }

        shakeTime -= Time.UnscaledDeltaTime;
        if (window != null)
        {
            var x = shakeTime > 0f ? CosmeticRandom.Range(-10f, 10f) : 0f;
            window.anchoredPosition = new Vector2(x, 0f);
        }
    }
}
