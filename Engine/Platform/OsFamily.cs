namespace Engine;

/// <summary>The desktop operating systems whose folder conventions the engine knows.</summary>
public enum OsFamily
{
    /// <summary>Linux and other XDG desktops.</summary>
    Linux,

    /// <summary>Windows.</summary>
    Windows,

    /// <summary>macOS.</summary>
    MacOS,
}
