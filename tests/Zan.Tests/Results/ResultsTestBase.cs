using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Zan.Tests.Support;
using Infrastructure;
using Lumex;

namespace Zan.Tests.Results;

/// <summary>
/// The win and lose screens from their shipped templates under a canvas, opened the way the
/// campaign opens them over no level world, with an ad network the test answers and every ad place allowed.
/// </summary>
public abstract class ResultsTestBase : GameTestBase
{
    protected ResultsTestBase()
    {
        // The sounds and the level world's assets load as in the game; the level world itself stays out.
        AudioClipLoader.Register();
        UiGemsPresenter.Forget();
        Resources.ClearCache();
        CampaignLogic.choosePlayerColor = static _ => ElementsColor.Green;
        CampaignLogic.selectRoads = static _ => [];
        GameProfile.Initialize();
        Analytics.Initialize(Backend);
        Ad.Initialize(Network);
        Ad.CanShow = static _ => true;
        CampaignLogic.loadPlayground = () => Calls.Add("load playground");
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        GameManager.Canvas = canvas.AddComponent<Canvas>();
        GameProfile.Level = 7;
        CampaignLogic.ResetGame();
        PlayInfo.reward.gems = 0;
    }

    protected HeldAdProvider Network { get; } = new();

    /// <summary>What the campaign's exit and the level world were asked to do, in order.</summary>
    protected List<string> Calls { get; } = [];

    /// <summary>
    /// Ends the level as the campaign does once the playing screen hands it over: won or lost,
    /// with <paramref name="stacked"/> as the stacked score and <paramref name="rolled"/> reward
    /// gems rolled; then the screen's first frames.
    /// </summary>
    protected ResultScreen EndLevel(bool won, int stacked = 0, int rolled = 0)
    {
        PlayInfo.stats.grabbedObstaclesScore = stacked;
        PlayInfo.reward.gems = rolled;
        if (won)
        {
            CampaignLogic.OnWin(() => Calls.Add("exit"));
        }
        else
        {
            CampaignLogic.OnLost(() => Calls.Add("exit"));
        }

        // A few frames: the win screen waits a tenth of a second before its entrance.
        Host.RunFrames(10);
        return Assert.IsAssignableFrom<ResultScreen>(GameManager.CurrentState);
    }

    protected static bool Shown(Component? button) => button != null && button.GameObject.ActiveInHierarchy;

    /// <summary>The reward payouts as analytics heard them.</summary>
    protected IEnumerable<string> RewardEarnings => CurrencyEvents.Where(e => e.Contains("_gem", StringComparison.Ordinal) || e.Contains("_Gem", StringComparison.Ordinal));
}
