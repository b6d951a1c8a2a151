using Engine;

namespace Lumex;

/// <summary>Base of every configuration asset: a designer-made data file under "Configs/".</summary>
public abstract class StaticConfigBase : DataAsset
{
    /// <summary>
    /// Version of the asset's stored run-time data; raising it starts that data afresh, because
    /// the data is kept under the asset's name followed by this number.
    /// </summary>
    public int version = 1;

    /// <summary>Runs once, right after the asset is loaded.</summary>
    protected virtual void OnInitialize()
    {
    }
}
