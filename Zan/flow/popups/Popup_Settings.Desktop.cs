/*
 * Runs the window part of the settings popup: three switches and two buttons that step through a
 * list of choices. StartDesktop, called from the popup's Start, fills each control from its
 * current setting and then attaches its handler. Handlers write the setting through DisplayWindow
 * or OnScreenControls, and pass it on to the open window where it needs telling.
 * DisplayWindow.Current may be null, so each use of it has a path without a window.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

public sealed partial class Popup_Settings
{
    public UiToggle? fullscreenToggle;

    public UiToggle? vsyncToggle;

    /// <summary>Shows a stick for steering on the level's screen, for a touch screen or a player who prefers it.</summary>
    public UiToggle? screenControlsToggle;

    /// <summary>Steps through the frame-rate caps.</summary>
    public Button? frameRateButton;

    public Text? frameRateLabel;

    /// <summary>Steps through the anti-aliasing choices the window can draw.</summary>
    public Button? antialiasingButton;

    public Text? antialiasingLabel;

    /// <summary>Without a window (headless) the switches still show and keep the stored values.</summary>
    private void StartDesktop()
    {
        if (fullscreenToggle != null)
        {
            // The open window's real state wins over the setting, which is used only when there is
            // no window.
            fullscreenToggle.SetIsOnWithoutNotify(DisplayWindow.Current?.Fullscreen ?? DisplayWindow.Fullscreen);
            fullscreenToggle.onValueChanged = on =>
            {
                DisplayWindow.Fullscreen = on;
                DisplayWindow.Current?.Fullscreen = on;
            };
        }

        if (vsyncToggle != null)
        {
            vsyncToggle.SetIsOnWithoutNotify(DisplayWindow.VSync);
            vsyncToggle.onValueChanged = on => DisplayWindow.VSync = on;
        }

        if (screenControlsToggle != null)
        {
            screenControlsToggle.SetIsOnWithoutNotify(OnScreenControls.IsOn);
            screenControlsToggle.onValueChanged = on => OnScreenControls.IsOn = on;
        }

        frameRateButton?.onClick.AddListener(NextFrameRateCap);
        ShowFrameRateCap();
        antialiasingButton?.onClick.AddListener(NextAntialiasing);
        ShowAntialiasing();
    }

    protected override void Update()
    {
        // F11 and Alt+Enter switch the window from anywhere, this popup included.
        if (fullscreenToggle != null && DisplayWindow.Current is { } window && window.Fullscreen != fullscreenToggle.IsOn)
        {
            // Set without notifying, so following the window does not run the handler and write
            // the setting and window again.
            fullscreenToggle.SetIsOnWithoutNotify(window.Fullscreen);
        }
    }

    private void NextFrameRateCap()
    {
        var caps = DisplayWindow.FrameRateCaps;
        // Wraps past the end: with four caps, index 3 gives (3 + 1) % 4 = 0. A cap not in the list
        // has index -1, so the step lands on the first.
        var next = caps[(caps.ToList().IndexOf(DisplayWindow.FrameRateCap) + 1) % caps.Count];
        DisplayWindow.FrameRateCap = next;
        // Without a window there is no monitor to ask, so 60 stands in for its refresh rate.
        Time.TargetFrameRate = DisplayWindow.FramesPerSecond(next, DisplayWindow.Current?.MonitorRefreshRate ?? 60);
        ShowFrameRateCap();
    }

    private void ShowFrameRateCap()
    {
        var cap = DisplayWindow.FrameRateCap;
        frameRateLabel?.text = cap > 0 ? cap.ToString(CultureInfo.InvariantCulture) : "DISPLAY";
    }

    private void NextAntialiasing()
    {
        var window = DisplayWindow.Current;
        // Auto passes whatever the window supports; without a window nothing is filtered out. A
        // current choice that is filtered out has index -1, so the next step starts from the first
        // one left.
        var choices = DisplayWindow.AntialiasingChoices
            .Where(c => c == Antialiasing.Auto || window is null || window.SupportedSamples.Contains(DisplayWindow.SamplesOf(c)))
            .ToList();
        var next = choices[(choices.IndexOf(DisplayWindow.Antialiasing) + 1) % choices.Count];
        DisplayWindow.Antialiasing = next;
        if (window is not null)
        {
            window.AutoAntialiasing = next == Antialiasing.Auto;
            // Under Auto the sample count is not set here; only an explicit choice sets it.
            if (next != Antialiasing.Auto)
            {
                window.Samples = DisplayWindow.SamplesOf(next);
            }
        }

        ShowAntialiasing();
    }

    private void ShowAntialiasing()
    {
        if (antialiasingLabel == null)
        {
            return;
        }

        var choice = DisplayWindow.Antialiasing;
        var name = choice switch
        {
            Antialiasing.Off => "OFF",
            Antialiasing.TwoSamples => "2×",
            Antialiasing.FourSamples => "4×",
            _ => "AUTO",
        };

        // A window opened without multisampling gets it only when it opens again.
        var window = DisplayWindow.Current;
        // Tests AvailableSamples, not the SupportedSamples used for stepping, so a choice can be
        // offered yet marked for the next start.
        var later = window is not null && !window.AvailableSamples.Contains(DisplayWindow.SamplesOf(choice));
        antialiasingLabel.text = later ? name + " NEXT START" : name;
    }
}
