namespace Lumex.Tests.Support;

/// <summary>A configuration asset named after its own class.</summary>
public sealed class SampleConfig : StaticConfig<SampleConfig>
{
    public static int initializeCount;

    public int speed = 1;

    protected override void OnInitialize() => initializeCount++;
}
