namespace Engine.Desktop;

/// <summary>What was found out about the display before a window is tried.</summary>
/// <param name="Linux">Running on Linux, where the X checks apply.</param>
/// <param name="Wayland">A Wayland session is set, whose socket GLFW uses instead of X.</param>
/// <param name="Display">The X display named by <c>DISPLAY</c>; empty when unset.</param>
/// <param name="X11Library">libX11 could be loaded to ask.</param>
/// <param name="Connected">The X server took a connection.</param>
/// <param name="Glx13">The X server offers GLX 1.3 or newer.</param>
internal readonly record struct DisplayFacts(bool Linux, bool Wayland, string Display, bool X11Library, bool Connected, bool Glx13);
