/*
 * Checks the odds and amounts of TintaraRewards.GetResult by rolling small reward tables many
 * times. Pack and Table build the input, each roll returns gems, keys and a hero, and the tests
 * compare shares, ranges and logged errors. Packs are rolled in order and a later hit overwrites
 * an earlier one, while a single pack pays gems or keys but not both.
 */
using Engine;
using Zan.Tests.Support;
using Zan.Model;

namespace Zan.Tests.Campaign;

public sealed class RewardRollTests : GameTestBase
{
    private const int Rolls = 20_000;
    /// <summary>
    /// At a share of 0.5 the standard deviation over 20,000 rolls is about 0.0035, so this allows
    /// roughly four of them. Fewer rolls would need a wider tolerance.
    /// </summary>
    private const double Tolerance = 0.015;
    private const string TooManyChances = "The sum of, each Pack chance Percents, should not exceed 100";

    /// <summary>
    /// Chances adding up to 100 or less are used as they are, and the remainder gives nothing: 30
    /// and 20 leave half the rolls empty. Above 100 they are scaled by their sum: 90 and 30 make
    /// 120, so gems get 90/120 = 0.75 and keys 0.25.
    /// </summary>
    [Theory]
    [InlineData(50, 2, 4, 0, 0, 0, 0.50, 0.00, false)]
    [InlineData(30, 5, 5, 20, 1, 1, 0.30, 0.20, false)]
    [InlineData(0, 1, 1, 100, 2, 3, 0.00, 1.00, false)]
    [InlineData(60, 1, 3, 60, 1, 2, 0.50, 0.50, true)]
    [InlineData(90, 4, 4, 30, 7, 7, 0.75, 0.25, true)]
    public void Each_outcome_comes_up_by_its_share_of_the_pack(int gemChance, int leastGems, int mostGems, int keyChance, int leastKeys, int mostKeys, double gemShare, double keyShare, bool overHundred)
    {
        var table = Table(Pack(gemChance, leastGems, mostGems, keyChance, leastKeys, mostKeys));

        var results = Enumerable.Range(0, Rolls).Select(_ => TintaraRewards.GetResult(table)).ToList();

        var gemHits = results.Where(r => r.gems > 0).ToList();
        var keyHits = results.Where(r => r.keys > 0).ToList();
        Assert.InRange(gemHits.Count / (double)Rolls, gemShare - Tolerance, gemShare + Tolerance);
        Assert.InRange(keyHits.Count / (double)Rolls, keyShare - Tolerance, keyShare + Tolerance);
        Assert.All(gemHits, r => Assert.InRange(r.gems, leastGems, mostGems));
        Assert.All(keyHits, r => Assert.InRange(r.keys, leastKeys, mostKeys));
        Assert.DoesNotContain(results, r => r.gems > 0 && r.keys > 0);
        Assert.All(results, r => Assert.Equal(0, r.hero));
        // The error is logged on every roll of such a table, not once per table.
        Assert.Equal(overHundred ? Rolls : 0, Log.Texts(LogLevel.Error).Count(e => e == TooManyChances));
    }

    [Fact]
    public void Every_amount_of_a_range_comes_up_both_ends_included()
    {
        var table = Table(Pack(100, 2, 4, 0, 0, 0));

        var amounts = Enumerable.Range(0, 3_000).Select(_ => TintaraRewards.GetResult(table).gems).ToList();

        Assert.Equal([2, 3, 4], amounts.Distinct().Order());
        // Three amounts over 3,000 rolls should come up about 1,000 times each; the margin of 100
        // is almost four standard deviations.
        Assert.All(amounts.GroupBy(a => a), g => Assert.InRange(g.Count(), 900, 1_100));
    }

    /// <summary>
    /// The pack always hits keys, but its key range is 0 to 0, so gems are drawn from 5 to 8
    /// although the gem chance is 0. If the gem range is 0 as well, the result is empty and Exist
    /// is false.
    /// </summary>
    [Theory]
    [InlineData(5, 8)]
    [InlineData(0, 0)]
    public void A_keys_hit_of_0_keys_falls_back_to_the_packs_gem_range(int leastGems, int mostGems)
    {
        var table = Table(Pack(0, leastGems, mostGems, 100, 0, 0));

        var results = Enumerable.Range(0, 200).Select(_ => TintaraRewards.GetResult(table)).ToList();

        Assert.All(results, r => Assert.Equal(0, r.keys));
        Assert.All(results, r => Assert.InRange(r.gems, leastGems, mostGems));
        Assert.Equal(mostGems > 0, results.TrueForAll(r => r.Exist));
    }

    /// <summary>
    /// Amounts are not added up: two hits of 1 and 9 give 9, not 10. A miss in the second pack
    /// leaves the 1 from the first.
    /// </summary>
    [Theory]
    [InlineData(100, 9)]
    [InlineData(0, 1)]
    public void A_later_packs_hit_replaces_an_earlier_ones_amount(int secondChance, int expected)
    {
        var table = Table(Pack(100, 1, 1, 0, 0, 0), Pack(secondChance, 9, 9, 0, 0, 0));

        var results = Enumerable.Range(0, 200).Select(_ => TintaraRewards.GetResult(table)).ToList();

        Assert.All(results, r => Assert.Equal(expected, r.gems));
    }

    [Fact]
    public void A_table_without_packs_gives_nothing()
    {
        var result = TintaraRewards.GetResult(new TintaraRewardData());

        Assert.Equal((0, 0, 0, false), (result.keys, result.gems, result.hero, result.Exist));
    }

    [Fact]
    public void The_same_seed_rolls_the_same_rewards()
    {
        var table = Table(Pack(40, 1, 50, 40, 1, 50));

        GameRandom.Seed(11);
        // Results become plain tuples so that the comparison is by amounts, whatever equality the
        // result type has.
        var first = Enumerable.Range(0, 50).Select(_ => TintaraRewards.GetResult(table)).Select(r => (r.gems, r.keys)).ToList();
        // Seeding again restarts the sequence; without it the second run would continue where the
        // first stopped.
        GameRandom.Seed(11);
        var second = Enumerable.Range(0, 50).Select(_ => TintaraRewards.GetResult(table)).Select(r => (r.gems, r.keys)).ToList();

        Assert.Equal(first, second);
    }

    private static TintaraRewardData Table(params TintaraRewardData.Pack[] packs) => new() { packs = [.. packs] };

    /// <summary>
    /// Each vector holds the percent chance, the least amount and the greatest amount, in that
    /// order, with both ends included.
    /// </summary>
    private static TintaraRewardData.Pack Pack(int gemChance, int leastGems, int mostGems, int keyChance, int leastKeys, int mostKeys) => new()
    {
        gems = new Vector3Int(gemChance, leastGems, mostGems),
        keys = new Vector3Int(keyChance, leastKeys, mostKeys),
    };
}
