namespace Zan;

/// <summary>A key a key spawner puts on the road.</summary>
public sealed class Key : KeyBase
{
}
