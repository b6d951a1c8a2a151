using Engine;

namespace Zan;

/// <summary>Base of the level elements that get their colour when the level is built: switchers and obstacles.</summary>
public abstract class LevelElement : Component
{
}
