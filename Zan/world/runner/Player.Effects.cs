using Engine;
using Engine.Rendering;

namespace Zan;

public sealed partial class Player
{
    private static void Restart(ParticleSystem particle)
    {
        particle.Stop(withChildren: true, clear: true);
        particle.Play(withChildren: true);
    }

    /// <summary>Gives <paramref name="particle"/> and every particle system beneath it <paramref name="color"/> as the start colour.</summary>
    private static void Tint(ParticleSystem particle, Color color)
    {
        foreach (var system in particle.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            system.StartColor = color;
        }
    }
}
