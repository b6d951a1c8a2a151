using Engine.Audio;
using Engine.UI;

namespace Engine;

public sealed partial class EngineHost
{
    /// <summary>
    /// Starts the run with the backend's devices, or without any: a fresh virtual input, no sound
    /// device, fixed font metrics, the headless screen size. Done before the first scene is built,
    /// so its objects already hear and measure with the real ones.
    /// </summary>
    private static void ResetDevices(IFrameBackend? backend)
    {
        Input.Reset();
        AudioSystem.Reset();
        Fonts.Reset();
        Screen.Reset();
        EventSystem.Reset();
        InputField.ResetFocus();
        FocusNavigator.Reset();
        if (backend?.InputSource is { } input)
        {
            Input.Source = input;
        }

        AudioSystem.Device = backend?.AudioDevice;
        if (backend?.FontMetrics is { } metrics)
        {
            Fonts.Metrics = metrics;
        }
    }

    /// <summary>Samples the input once for the whole frame, then turns the pointer into UI events, before any update.</summary>
    private static void BeginDeviceFrame()
    {
        Input.BeginFrame();
        AudioSystem.BeginFrame();
        EventSystem.Process();
        FocusNavigator.Process();
    }
}
