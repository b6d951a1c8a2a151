using Engine.Audio;
using Engine.UI;

namespace Engine;

public sealed partial class EngineHost
{
    /// <summary>
    /// Starts the run with no devices: a fresh virtual input, no sound device, fixed font metrics,
    /// the headless screen size and no UI. A window backend plugs its own in before its first frame.
    /// </summary>
    private static void ResetDevices()
    {
        Input.Reset();
        AudioSystem.Reset();
        Fonts.Reset();
        Screen.Reset();
        EventSystem.Reset();
    }

    /// <summary>Samples the input once for the whole frame, then turns the pointer into UI events, before any update.</summary>
    private static void BeginDeviceFrame()
    {
        Input.BeginFrame();
        AudioSystem.BeginFrame();
        EventSystem.Process();
    }
}
