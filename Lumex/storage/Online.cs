using Engine;

namespace Lumex;

/// <summary>Time-based services that keep going while the game is closed.</summary>
public static partial class Online
{
    /// <summary>Creates the timer service once the first scene is up.</summary>
    public static void InitializeTimer() => Timer.Init();
}
