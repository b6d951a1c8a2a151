namespace Engine;

/// <summary>
/// What a window gives the frame loop: event polling at the start of a frame, drawing after the
/// updates, and the close, focus and minimise state; optionally the input, sound and text measuring
/// that come with the window. The headless host runs without one.
/// </summary>
public interface IFrameBackend : IDisposable
{
    /// <summary>Polls the window and input at the start of a frame, before any update.</summary>
    void BeginFrame();

    /// <summary>Draws the scene after all updates.</summary>
    void Render();

    /// <summary>Called after the end-of-frame work; presents and paces the frame.</summary>
    void EndFrame();

    /// <summary>True once the user has closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>True while the window has the keyboard focus.</summary>
    bool HasFocus { get; }

    /// <summary>True while the window is minimised.</summary>
    bool IsMinimized { get; }

    /// <summary>The window's mouse, keys and pads; null keeps a <see cref="VirtualInput"/>.</summary>
    IInputSource? InputSource => null;

    /// <summary>The sound card; null plays silently.</summary>
    Audio.IAudioDevice? AudioDevice => null;

    /// <summary>Measures text the way the window draws it; null keeps fixed metrics.</summary>
    UI.IFontMetrics? FontMetrics => null;
}
