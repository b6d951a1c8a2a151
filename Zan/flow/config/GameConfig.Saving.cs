using Lumex;

namespace Zan;

public sealed partial class GameConfig
{
    /// <summary>Keeps the dynamic model on the device; from the next start on the whole of it wins over the asset's.</summary>
    public static void Save() => SaveData(Instance.dynamicModel);

    /// <summary>
    /// Replaces the dynamic model by the one in <paramref name="json"/> (keys are the field names;
    /// a missing key keeps the model's default) and keeps it. A text shorter than 2 characters is
    /// ignored; one that does not read is logged and changes nothing.
    /// </summary>
    public static void Save(string json)
    {
        if (TryReadData<DynamicModel>(json, "[Zan.Config]", out var model))
        {
            Instance.dynamicModel = model;
            Save();
        }
    }
}
