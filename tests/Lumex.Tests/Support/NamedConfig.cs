namespace Lumex.Tests.Support;

/// <summary>A configuration asset whose file is named by another type, as the services' config is.</summary>
public sealed class NamedConfig : StaticConfig<NamedConfig, NamedConfigFile>
{
    public string label = "";
}
