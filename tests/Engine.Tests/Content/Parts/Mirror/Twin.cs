/*
 * Provides a second component named Twin, which makes the short name ambiguous.
 */
namespace Engine.Tests.Content.Parts.Mirror;

public sealed class Twin : Component
{
}
