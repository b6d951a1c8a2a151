using System.Diagnostics.CodeAnalysis;
using Lumex;
using Zan.Model;

namespace Zan;

/// <summary>
/// Every tuning value of the game, from "Configs/GameConfig": a static model that only the asset
/// sets, and a dynamic model (gameplay, economy, ad places) that a copy saved on the device
/// replaces from the next start on, until the asset's <c>version</c> changes. All access is
/// static; the asset loads on first use, and callers may change the records in place.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The JSON keys are the field names, and they name their record types.")]
public sealed partial class GameConfig : StaticConfig<GameConfig>
{
    public ServerUrls serverUrls = new();
    public ApiKeys apiKeys = new();
    public DynamicModel dynamicModel = new();
    public StaticModel staticModel = new();

    /// <summary>The name players' devices keep the dynamic model under, from before the asset was called GameConfig.</summary>
    public const string StoredDataName = "Config";

    protected override string StoredName => StoredDataName;

    protected override void OnInitialize() => dynamicModel = LoadData(dynamicModel);

    /// <summary>Forgets the loaded asset, as a new process would.</summary>
    internal static void Reset() => Forget();
}
