namespace Zan;

/// <summary>How this launch enters the game, as the command line asked.</summary>
/// <param name="Level">The level to start at instead of the profile's own; null keeps the profile's.</param>
/// <param name="Autostart">Whether the level starts as soon as the home screen is up, as a press on it would.</param>
/// <param name="OpenScreen">A state or popup to open by its template name once the home screen is up; null for none.</param>
public sealed record GameLaunch(int? Level = null, bool Autostart = false, string? OpenScreen = null)
{
    /// <summary>Whether <paramref name="name"/> names a state or popup that <see cref="OpenScreen"/> can open.</summary>
    public static bool IsScreenName(string name) => Zan.OpenScreen.Find(name) != null;
}
