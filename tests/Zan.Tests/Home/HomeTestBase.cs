using Zan.Tests.Support;
using Infrastructure;
using Lumex;

namespace Zan.Tests.Home;

/// <summary>
/// A fresh installation with the home screen's shipped template and the model's own tuning (not
/// the shipped asset's), the level scene left out, a recording analytics back-end and the web
/// addresses the screen opens captured instead of reaching a browser.
/// </summary>
public abstract class HomeTestBase : GameTestBase
{
    protected HomeTestBase()
    {
        GameProfile.Initialize();
        Analytics.Initialize(Backend);
        GameConfig.Instance.dynamicModel = new GameConfig.DynamicModel();
        CampaignLogic.loadPlayground = () => PlaygroundLoads++;
        State_Main.openUrl = url =>
        {
            Opened.Add(url);
            return true;
        };
        UiGemsPresenter.Forget();
        UiCoinsPresenter.Forget();
        UiKeysPresenter.Forget();
        UiScoresPresenter.Forget();
    }

    protected List<string> Opened { get; } = [];

    protected int PlaygroundLoads { get; private set; }

    /// <summary>Gives the player <paramref name="gems"/> gems without an analytics line to read past.</summary>
    protected void GiveGems(int gems)
    {
        GameProfile.EarnGems(gems, "test", "setup");
        Backend.Calls.Clear();
    }

    /// <summary>Opens the home screen and runs its first frames, so every component has started.</summary>
    protected State_Main OpenHome()
    {
        var home = GameManager.OpenState<State_Main>();
        Assert.NotNull(home);
        Host.RunFrames(2);
        return home;
    }

    protected static UpgradableItem Button(State_Main home, UpgradableItem.UpgradeType type) =>
        home.upgradeButtons.Single(b => b.type == type);
}
