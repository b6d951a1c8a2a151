namespace Engine.Tests.Content.Parts;

/// <summary>Shares its simple name with <see cref="Mirror.Twin"/>, so content must use a full name.</summary>
public sealed class Twin : Component
{
}
