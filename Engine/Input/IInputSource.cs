namespace Engine;

/// <summary>
/// Where the input comes from: the desktop window, or a <see cref="VirtualInput"/> that tests and
/// autoplay bots drive. <see cref="Input"/> asks it once at the start of each frame.
/// </summary>
public interface IInputSource
{
    /// <summary>Writes what is held right now into <paramref name="state"/>, which holds last frame's values.</summary>
    void Read(InputState state);
}
