using Engine;

namespace Infrastructure;

public abstract partial class Profile
{
    /// <summary>Lives on the "Profile" scene object and saves the profile when the game is paused or closed.</summary>
    public sealed class Mono : Component
    {
        protected override void OnApplicationPause(bool paused)
        {
            // Resuming changes nothing worth a write.
            if (paused)
            {
                Save();
            }
        }

        protected override void OnApplicationQuit() => Save();
    }
}
