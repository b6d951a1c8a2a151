/*
 * Pins what tuning objects hold when nothing has been loaded into them, and two small behaviours
 * of the model classes. The ad place test joins two tables by field name: GamePlaces lists the
 * expected values and Slots fetches the matching place from a new TintaraAdPlaces. The other tests
 * check that a copied camera pose is independent and when a reward counts as existing.
 */
using Zan.Model;

namespace Zan.Tests;

// Inside Zan the game's RewardedAds wrapper would win the name; these are the service's places.
using Infrastructure;

public sealed class TuningDefaultsTests
{
    /// <summary>
    /// Names are compared exactly, so a spelling such as lose-interst is part of what is pinned.
    /// </summary>
    public static TheoryData<string, string, Ad.Type> GamePlaces => new()
    {
        { nameof(TintaraAdPlaces.mainBanner), "main-banner", Ad.Type.Banner },
        { nameof(TintaraAdPlaces.playingBanner), "playing-banner", Ad.Type.Banner },
        { nameof(TintaraAdPlaces.prelose), "prelose", Ad.Type.Rewarded },
        { nameof(TintaraAdPlaces.loseClaim), "lose-claim", Ad.Type.Rewarded },
        { nameof(TintaraAdPlaces.loseInterest), "lose-interst", Ad.Type.Interstitial },
        { nameof(TintaraAdPlaces.winClaim), "win-claim", Ad.Type.Rewarded },
        { nameof(TintaraAdPlaces.winInterest), "win-interst", Ad.Type.Interstitial },
        { nameof(TintaraAdPlaces.upgradeShootPower), "upgrade-shoot", Ad.Type.Rewarded },
        { nameof(TintaraAdPlaces.upgradeScoreBonus), "upgrade-score", Ad.Type.Rewarded },
        { nameof(TintaraAdPlaces.upgradeSpeed), "upgrade-speed", Ad.Type.Rewarded },
    };

    // Each row's place by its field, whose name is the place's key in the stored and remote tuning.
    private static readonly Dictionary<string, Func<TintaraAdPlaces, Ad.Place>> Slots = new()
    {
        [nameof(TintaraAdPlaces.mainBanner)] = p => p.mainBanner,
        [nameof(TintaraAdPlaces.playingBanner)] = p => p.playingBanner,
        [nameof(TintaraAdPlaces.prelose)] = p => p.prelose,
        [nameof(TintaraAdPlaces.loseClaim)] = p => p.loseClaim,
        [nameof(TintaraAdPlaces.loseInterest)] = p => p.loseInterest,
        [nameof(TintaraAdPlaces.winClaim)] = p => p.winClaim,
        [nameof(TintaraAdPlaces.winInterest)] = p => p.winInterest,
        [nameof(TintaraAdPlaces.upgradeShootPower)] = p => p.upgradeShootPower,
        [nameof(TintaraAdPlaces.upgradeScoreBonus)] = p => p.upgradeScoreBonus,
        [nameof(TintaraAdPlaces.upgradeSpeed)] = p => p.upgradeSpeed,
    };

    [Theory]
    [MemberData(nameof(GamePlaces))]
    public void Game_place_has_its_exact_name_type_and_reward(string field, string name, Ad.Type type)
    {
        // A row whose field has no entry in Slots throws here, so a new place has to be added to
        // both tables.
        var place = Slots[field](new TintaraAdPlaces());

        Assert.Equal(name, place.name);
        Assert.Equal(type, place.type);
        // One default reward holds for all the listed places, banners and interstitials included.
        Assert.Equal(5, place.reward);
    }

    [Fact]
    public void A_copied_camera_pose_can_change_without_touching_the_tuning()
    {
        var tuning = new GameConfig.StaticModel.CameraProperties { fov = 60f, followHero = true };
        tuning.positionRotation.position = new(0f, 7f, -9f);

        var copy = new GameConfig.StaticModel.CameraProperties(tuning);
        // Changes the nested position in place. If the copy shared its positionRotation object
        // with the source, the tuning's height would turn from 7 to 20 as well.
        copy.positionRotation.position.Y = 20f;
        copy.fov = 90f;

        Assert.Equal(7f, tuning.positionRotation.position.Y);
        Assert.Equal(60f, tuning.fov);
        // followHero was set on the source alone, so this shows that the copy takes over values
        // and doesn't start from defaults.
        Assert.True(copy.followHero);
        Assert.NotSame(tuning.positionRotation, copy.positionRotation);
    }

    /// <summary>
    /// Any one of the three parts is enough by itself; with all at zero there is no reward.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(1, 0, 0, true)]
    [InlineData(0, 2, 0, true)]
    [InlineData(0, 0, 1, true)]
    public void A_reward_exists_when_it_gives_anything(int keys, int gems, int hero, bool exists) =>
        Assert.Equal(exists, new TintaraRewardModel { keys = keys, gems = gems, hero = hero }.Exist);
}
