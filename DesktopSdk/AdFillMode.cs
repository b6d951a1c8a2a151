namespace DesktopSdk;

/// <summary>How the desktop's ads answer, so every ad path of the game can be tried without a network of advertisers.</summary>
public enum AdFillMode
{
    /// <summary>Every load fills (while online) and every show plays.</summary>
    Always,

    /// <summary>No load ever fills.</summary>
    Never,

    /// <summary>Loads fill, but every show fails.</summary>
    FailToShow,
}
