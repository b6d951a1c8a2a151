using Engine;

namespace Lumex.Tests.Device;

/// <summary>A component that does not take messages.</summary>
internal sealed class Bystander : Component
{
}
