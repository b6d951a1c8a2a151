using Engine;

namespace Lumex;

/// <summary>
/// The holder of a screen's on-screen gamepad: its children show only while the player's
/// "on-screen controls" setting is on (off unless chosen), following the setting as it changes.
/// The setting is kept in the settings store, so it is remembered across runs.
/// </summary>
public sealed class OnScreenControls : Component
{
    /// <summary>Settings key of the on-screen controls switch: 1 shows them, anything else hides them.</summary>
    public const string EnabledKey = "OnScreenControls.Enabled";

    private bool? shown;

    /// <summary>Whether screens that offer on-screen controls show them.</summary>
    public static bool IsOn
    {
        get => Settings.GetInt(EnabledKey, 0) == 1;
        set => Settings.SetInt(EnabledKey, value ? 1 : 0);
    }

    protected override void Awake() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        var enabled = IsOn;
        if (shown == enabled)
        {
            return;
        }

        shown = enabled;
        foreach (var child in Transform.Children)
        {
            child.GameObject.SetActive(enabled);
        }
    }
}
