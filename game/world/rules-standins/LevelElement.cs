using Engine;

/// <summary>STAND-IN for the level construction's element base, until it is merged.</summary>
public class LevelElement : Component
{
}
