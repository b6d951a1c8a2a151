namespace Lumex.Tests.Support;

/// <summary>Names the resource file of <see cref="NamedConfig"/>.</summary>
public sealed class NamedConfigFile
{
}
