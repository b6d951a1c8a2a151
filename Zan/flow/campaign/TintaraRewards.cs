using Engine;
using Zan.Model;

namespace Zan;

/// <summary>Rolls reward tables: the level's reward and the chest's.</summary>
public static class TintaraRewards
{
    private const int Hundred = 100;

    /// <summary>
    /// One roll of <paramref name="data"/>. Each pack in turn gives keys, gems or nothing by its
    /// chances; a later hit replaces an earlier one's amount, and a hit that leaves the reward
    /// empty (a range of 0) falls back to the pack's gem range, so a hit never gives nothing.
    /// </summary>
    public static TintaraRewardModel GetResult(TintaraRewardData? data)
    {
        var result = new TintaraRewardModel();
        if (data?.packs is not { } packs)
        {
            return result;
        }

        foreach (var pack in packs)
        {
            Roll(pack, result);
        }

        return result;
    }

    private static void Roll(TintaraRewardData.Pack pack, TintaraRewardModel result)
    {
        // The outcomes are a list of keys.x "keys", gems.x "gems", filled up with "nothing" to
        // 100; a pack over 100 is a designer's slip that still rolls, over its own length.
        var keys = Math.Max(0, pack.keys.x);
        var gems = Math.Max(0, pack.gems.x);
        var outcomes = keys + gems;
        if (outcomes > Hundred)
        {
            Log.Error("The sum of, each Pack chance Percents, should not exceed 100");
        }
        else
        {
            outcomes = Hundred;
        }

        var pick = GameRandom.Range(0, int.MaxValue) % outcomes;
        if (pick < keys)
        {
            result.keys = Inclusive(pack.keys.y, pack.keys.z);
        }
        else if (pick < keys + gems)
        {
            result.gems = Inclusive(pack.gems.y, pack.gems.z);
        }
        else
        {
            return;
        }

        if (!result.Exist)
        {
            result.gems = Inclusive(pack.gems.y, pack.gems.z);
        }
    }

    private static int Inclusive(int least, int most) =>
        GameRandom.Range(least, most == int.MaxValue ? most : most + 1);
}
