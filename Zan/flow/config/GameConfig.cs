using System.Diagnostics.CodeAnalysis;
using Engine;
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

    public static StaticModel StaticData => Instance.staticModel;

    public static DynamicModel DynamicData => Instance.dynamicModel;

    public static ServerUrls ServerUrls => Instance.serverUrls;

    public static ApiKeys ApiKeys => Instance.apiKeys;

    public static Socials Socials => Instance.dynamicModel.socials;

    public static Gameplay Gameplay => Instance.dynamicModel.gameplay;

    public static Shop Shop => Instance.dynamicModel.shop;

    public static ProfilePreset ProfilePreset => Instance.dynamicModel.profilePreset;

    public static Update Update => Instance.dynamicModel.update;

    public static CrossAd CrossAd => Instance.dynamicModel.crossAd;

    public static TintaraAdPlaces TintaraAdPlaces => Instance.dynamicModel.tintaraAdPlaces;

    /// <summary>The publisher's minimum ad levels and standard places, which live in the services' configuration.</summary>
    public static Infrastructure.Model.AdPlaces AdPlaces => Infrastructure.Config.AdPlaces;

    /// <summary>Settings key of the player's group.</summary>
    public const string GroupKey = "GlobalConfig.Group";

    /// <summary>
    /// The player's group, which picks one record of each per-group list (group mod the list's
    /// length). Nothing in the game sets it, so every player is in group 0 unless something else
    /// writes the setting.
    /// </summary>
    public static int Group
    {
        get => Settings.GetInt(GroupKey);
        set => Settings.SetInt(GroupKey, value);
    }

    public static Rewards Rewards => ForGroup(ref Instance.dynamicModel.rewards, nameof(DynamicModel.rewards));

    public static Difficulty Difficulty => ForGroup(ref Instance.dynamicModel.difficulty, nameof(DynamicModel.difficulty));

    public static Combo Combo => ForGroup(ref Instance.dynamicModel.combo, nameof(DynamicModel.combo));

    public static DailyReward DailyReward => ForGroup(ref Instance.dynamicModel.dailyReward, nameof(DynamicModel.dailyReward));

    /// <summary>
    /// The group's record. A list left empty (or null) by a remote model gets one default record
    /// rather than failing every caller; a negative group counts back from the end.
    /// </summary>
    private static T ForGroup<T>(ref List<T> list, string name)
        where T : new()
    {
        if (list is not { Count: > 0 })
        {
            Log.Error($"[Zan.Config] The list '{name}' is empty; using one record of defaults.");
            list = [new T()];
        }

        var index = Group % list.Count;
        return list[index < 0 ? index + list.Count : index];
    }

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

    /// <summary>Settings key of the game's debug switch.</summary>
    public const string DebugModeKey = "GlobalConfigs.DebugMode";

    /// <summary>
    /// The game's debug mode: the stored switch is above 0. Setting it stores 1 or 0 and opens or
    /// closes the debug console, when one is installed.
    /// </summary>
    public static bool DebugMode
    {
        get => Settings.GetInt(DebugModeKey) > 0;
        set
        {
            Settings.SetInt(DebugModeKey, value ? 1 : 0);
            Infrastructure.Config.DebugConsole?.Enabled = value;
        }
    }

    /// <summary>
    /// The tuning that may change at run time and is then kept on the device as a whole. The four
    /// lists hold one record per player group.
    /// </summary>
    public sealed class DynamicModel
    {
        public CrossAd crossAd = new();
        public Socials socials = new();
        public Gameplay gameplay = new();
        public List<Rewards> rewards = [new()];
        public Shop shop = new();
        public ProfilePreset profilePreset = new();
        public Update update = new();
        public List<Difficulty> difficulty = [new()];
        public List<Combo> combo = [new()];
        public List<DailyReward> dailyReward = [new()];
        public TintaraAdPlaces tintaraAdPlaces = new();
    }
}
