/*
 * Static shortcuts into the configuration, looked up on every access instead of cached; all but
 * AdPlaces go through Instance.
 */
using Zan.Model;

namespace Zan;

public sealed partial class GameConfig
{
    public static StaticModel StaticData => Instance.staticModel;

    public static DynamicModel DynamicData => Instance.dynamicModel;

    public static ServerUrls ServerUrls => Instance.serverUrls;

    public static ApiKeys ApiKeys => Instance.apiKeys;

    /// <summary>
    /// Reached through the current dynamicModel, so once Save(json) swaps that model this returns
    /// the new record, while a reference a caller kept still points into the old one.
    /// </summary>
    public static Socials Socials => Instance.dynamicModel.socials;

    public static Gameplay Gameplay => Instance.dynamicModel.gameplay;

    public static Shop Shop => Instance.dynamicModel.shop;

    public static ProfilePreset ProfilePreset => Instance.dynamicModel.profilePreset;

    public static Update Update => Instance.dynamicModel.update;

    public static CrossAd CrossAd => Instance.dynamicModel.crossAd;

    public static TintaraAdPlaces TintaraAdPlaces => Instance.dynamicModel.tintaraAdPlaces;

    /// <summary>The publisher's minimum ad levels and standard places, which live in the services' configuration.</summary>
    public static Infrastructure.Model.AdPlaces AdPlaces => Infrastructure.Config.AdPlaces;
}
