using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// The settings popup: music, sound and vibration switches, the desktop's window settings below
/// them, and a small unlabelled code field that switches debug mode on and asks for the developer
/// console when the whole text is the access code.
/// </summary>
public sealed partial class Popup_Settings : GameState
{
    /// <summary>Settings key of the access code the code field compares with.</summary>
    public const string AccessCodeKey = "Popup_Settings.AccessCode";

    /// <summary>The access code a fresh installation starts with.</summary>
    public const string DefaultAccessCode = "7204518369";

    public UiToggle? musicToggle;

    public UiToggle? soundToggle;

    public UiToggle? vibraToggle;

    public UiCodeField? codeInput;

    /// <summary>Placed by the designer; the desktop has nothing to withdraw.</summary>
    public Button? withdrawButton;

    public Button? closeButton;

    /// <summary>Opens the credits over the settings.</summary>
    public Button? creditsButton;

    /// <summary>The game's version in small print, for a player reporting a problem.</summary>
    public Text? versionLabel;

    /// <summary>
    /// The code that opens debug mode, from the settings store so that it is not a password built
    /// into the program; a missing or empty setting falls back to <see cref="DefaultAccessCode"/>.
    /// </summary>
    public static string AccessCode
    {
        get => Settings.GetString(AccessCodeKey, DefaultAccessCode) is { Length: > 0 } code ? code : DefaultAccessCode;
        set => Settings.SetString(AccessCodeKey, value);
    }

    protected override void Start()
    {
        if (musicToggle != null)
        {
            musicToggle.SetIsOnWithoutNotify(AudioManager.MusicVolume > 0f);
            musicToggle.onValueChanged = on => AudioManager.MusicVolume = on ? 1f : 0f;
        }

        if (soundToggle != null)
        {
            soundToggle.SetIsOnWithoutNotify(AudioManager.SoundVolume > 0f);
            soundToggle.onValueChanged = on => AudioManager.SoundVolume = on ? 1f : 0f;
        }

        if (vibraToggle != null)
        {
            vibraToggle.SetIsOnWithoutNotify(Vibration.Enabled);
            vibraToggle.onValueChanged = on =>
            {
                Vibration.Enabled = on;
                GameSettings.Vibration = on;
            };
        }

        versionLabel?.text = VersionText(Application.Version);
        codeInput?.onValueChanged = OnCodeChanged;
        closeButton?.onClick.AddListener(Back);
        creditsButton?.onClick.AddListener(static () => GameManager.OpenPopup<Popup_Credits>());
        StartDesktop();
        UiShowHide.ShowAll(Transform);
    }

    /// <summary>How the popup's small print shows a version.</summary>
    public static string VersionText(string version) => "Version " + version;

    /// <summary>The whole text must be the code: no trimming, so a code with a stray space does nothing.</summary>
    private static void OnCodeChanged(string text)
    {
        if (!string.Equals(text, AccessCode, StringComparison.Ordinal))
        {
            return;
        }

        GameConfig.DebugMode = true;
        DebugConsoleLink.RequestOpen();
    }
}
