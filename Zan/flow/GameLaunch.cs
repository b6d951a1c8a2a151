namespace Zan;

/// <summary>How this launch enters the game, as the command line asked.</summary>
/// <param name="Level">The level to start at instead of the profile's own; null keeps the profile's.</param>
/// <param name="Autostart">Whether the level starts as soon as the home screen is up, as a press on it would.</param>
public sealed record GameLaunch(int? Level = null, bool Autostart = false);
