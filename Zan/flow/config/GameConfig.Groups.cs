using Engine;
using Zan.Model;

namespace Zan;

public sealed partial class GameConfig
{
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
}
