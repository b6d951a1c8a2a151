namespace Infrastructure;

/// <summary>
/// Names the services' configuration file, "Configs/InfrastructureConfig", so that it cannot be
/// mistaken for the game's own "Configs/GameConfig".
/// </summary>
public sealed class InfrastructureConfig
{
    private InfrastructureConfig()
    {
    }
}
