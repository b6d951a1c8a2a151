/*
 * Checks which number each kind of resource counter shows and when it is refreshed. The
 * constructor fills the profile and the level statistics with amounts that all differ, so a
 * counter reading the wrong resource or source gives a wrong number. Setup wires a counter while
 * its object is inactive, and enabling the object makes it read its value. The static Add and
 * Remove then refresh the enabled counters of one class together.
 */
using Engine;
using Infrastructure.Mono;

namespace Zan.Tests.Home;

/// <summary>Where each resource counter takes its number, and how its class keeps its enabled counters together.</summary>
public sealed class ResourcePresenterTests : HomeTestBase
{
    /// <summary>
    /// The base constructor has already set up a fresh profile, so these amounts are the whole
    /// balances.
    /// </summary>
    public ResourcePresenterTests()
    {
        GameProfile.EarnGems(11, "test", "setup");
        GameProfile.EarnCoins(12, "test", "setup");
        GameProfile.EarnKeys(13, "test", "setup");
        GameProfile.Score = 14;
        var stats = PlayInfo.stats;
        (stats.startGems, stats.grabbedGems, stats.availableGems) = (100, 20, 3);
        (stats.startCoins, stats.grabbedCoins, stats.availableCoins) = (200, 40, 5);
        (stats.startKeys, stats.grabbedKeys, stats.availableKeys) = (300, 60, 7);
        (stats.startScore, stats.grabbedScore, stats.availableScore) = (400, 80, 9);
    }

    /// <summary>
    /// Stands for the presenter class in the test data; it is public because a public test method
    /// takes it as a parameter.
    /// </summary>
    public enum Resource
    {
        Gems,
        Coins,
        Keys,
        Score,
    }

    /// <summary>
    /// Source 0 is the profile's balance, 1 the start amount plus the grabbed one (100 + 20 = 120
    /// gems), 2 the grabbed amount and 3 the available one. Numbers outside that range, such as 9
    /// or -1, give 0.
    /// </summary>
    [Theory]
    [InlineData(Resource.Gems, 0, 11)]
    [InlineData(Resource.Gems, 1, 120)]
    [InlineData(Resource.Gems, 2, 20)]
    [InlineData(Resource.Gems, 3, 3)]
    [InlineData(Resource.Gems, 9, 0)]
    [InlineData(Resource.Coins, 0, 12)]
    [InlineData(Resource.Coins, 1, 240)]
    [InlineData(Resource.Coins, 2, 40)]
    [InlineData(Resource.Coins, 3, 5)]
    [InlineData(Resource.Coins, 9, 0)]
    [InlineData(Resource.Keys, 0, 13)]
    [InlineData(Resource.Keys, 1, 360)]
    [InlineData(Resource.Keys, 2, 60)]
    [InlineData(Resource.Keys, 3, 7)]
    [InlineData(Resource.Keys, 9, 0)]
    [InlineData(Resource.Score, 0, 14)]
    [InlineData(Resource.Score, 1, 480)]
    [InlineData(Resource.Score, 2, 80)]
    [InlineData(Resource.Score, 3, 9)]
    [InlineData(Resource.Score, -1, 0)]
    public void A_counter_reads_its_resource_from_its_source(Resource resource, int source, int value)
    {
        var go = new GameObject("Counter");
        go.SetActive(false);
        var read = Add(go, resource, source);
        go.SetActive(true);

        // Value and text are compared without running a frame, so enabling alone must have written
        // the text.
        Assert.Equal((value, value.ToString(System.Globalization.CultureInfo.InvariantCulture)), read());
    }

    /// <summary>
    /// Spending 5 of 11 gems leaves 6. Remove brings both enabled counters to 6, while the disabled
    /// one has left All and keeps its old 11 until it is enabled and reads the balance again.
    /// </summary>
    [Fact]
    public void Only_enabled_counters_of_one_class_are_refreshed_together()
    {
        var shown = Gems("Shown");
        var other = Gems("Other");
        var hidden = Gems("Hidden");
        hidden.GameObject.SetActive(false);

        GameProfile.SpendGems(5, "test", "spend");
        UiGemsPresenter.Remove(5);

        Assert.Equal([shown, other], UiGemsPresenter.All);
        Assert.Equal(("6", "6", "11"), (shown.text!.text, other.text!.text, hidden.text!.text));

        hidden.GameObject.SetActive(true);
        Assert.Equal("6", hidden.text.text);
    }

    /// <summary>
    /// The balance is 20 in each case. With 0 or -4 the text stays at the old 11, because Add
    /// returns without a refresh; with 9 and no source to fly from, the 20 shows at once.
    /// </summary>
    [Theory]
    [InlineData(0, "11")]
    [InlineData(-4, "11")]
    [InlineData(9, "20")]
    public void Adding_shows_the_earned_value_and_nothing_below_one_changes_the_number(int amount, string shown)
    {
        var counter = Gems("Counter");

        GameProfile.EarnGems(9, "test", "earn");
        UiGemsPresenter.Add(null, amount);

        Assert.Equal(shown, counter.text!.text);
    }

    /// <summary>
    /// Makes an enabled gem counter on the profile's balance (source 0) that has a text but no
    /// particle renderer.
    /// </summary>
    private static UiGemsPresenter Gems(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var counter = Setup(go.AddComponent<UiGemsPresenter>(), go, 0);
        go.SetActive(true);
        return counter;
    }

    /// <summary>Adds a counter of <paramref name="resource"/>; the answer reads its value and its text.</summary>
    private static Func<(int Value, string Text)> Add(GameObject go, Resource resource, int source) => resource switch
    {
        Resource.Gems => Reader(Setup(go.AddComponent<UiGemsPresenter>(), go, source)),
        Resource.Coins => Reader(Setup(go.AddComponent<UiCoinsPresenter>(), go, source)),
        Resource.Keys => Reader(Setup(go.AddComponent<UiKeysPresenter>(), go, source)),
        _ => Reader(Setup(go.AddComponent<UiScoresPresenter>(), go, source)),
    };

    /// <summary>
    /// The returned function reads the counter each time it is called, so it can be made before the
    /// object is enabled and still see the later value.
    /// </summary>
    private static Func<(int Value, string Text)> Reader<T>(T counter)
        where T : UiResourcePresenter<T> => () => (counter.Value, counter.text!.text);

    /// <summary>
    /// SourceType is nested in the generic base, so each presenter class has its own version of it.
    /// Passing a plain int lets one set of test data serve them all, including numbers the enum
    /// doesn't define.
    /// </summary>
    private static T Setup<T>(T counter, GameObject go, int source)
        where T : UiResourcePresenter<T>
    {
        counter.source = (UiResourcePresenter<T>.SourceType)source;
        counter.text = go.AddComponent<Engine.UI.Text>();
        return counter;
    }
}
