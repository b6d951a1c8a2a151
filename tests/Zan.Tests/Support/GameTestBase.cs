using Engine;
using Lumex;

namespace Zan.Tests.Support;

/// <summary>
/// A fresh installation per test, as for the services, with the game's own statics forgotten
/// too: its tuning, its catalogue and the resource index, the screen stack, the level record, the campaign's level-world calls, the
/// clock's time scale, the content folder and the ad wrapper's view of the network. The shared
/// generator is seeded, so every roll is the same on every run.
/// </summary>
public abstract class GameTestBase : ServicesTestBase, IDisposable
{
    private const int Seed = 20_240_611;
    private static readonly string shippedContent = Path.Combine(AppContext.BaseDirectory, "content");

    protected GameTestBase()
    {
        ForgetGame();
    }

    /// <summary>The analytics events that moved a currency, as the recording back-end wrote them.</summary>
    protected IEnumerable<string> CurrencyEvents =>
        Backend.Events.Where(e => e.StartsWith("EarnReource", StringComparison.Ordinal) || e.StartsWith("SpendReource", StringComparison.Ordinal));

    void IDisposable.Dispose()
    {
        ForgetGame();
        Dispose();
    }

    /// <summary>
    /// Launches the game's start-up over the services': the game's record type, and, when asked,
    /// the entry component that hears the loader finish. The loader runs from the next frame.
    /// </summary>
    protected void StartGame(bool withEntryComponent = true)
    {
        GameProfile.Initialize();
        if (withEntryComponent)
        {
            new GameObject("Game").AddComponent<Game>();
        }

        StartServices(Backend);
    }

    /// <summary>Closes the game, saving the profile on quit, and launches it again on the same folders.</summary>
    protected void RestartGame()
    {
        Restart();
        ForgetGame();
    }

    /// <summary>
    /// Serves the shipped configuration assets plus a bare template (just the root component) for
    /// each of <paramref name="screens"/>, so the screen stack can open them.
    /// </summary>
    protected void UseScreenTemplates(params Type[] screens)
    {
        var content = Path.Combine(Path.GetDirectoryName(DataPath)!, "content");
        var configs = Path.Combine(content, "Configs");
        var states = Path.Combine(content, "States");
        Directory.CreateDirectory(configs);
        Directory.CreateDirectory(states);
        foreach (var file in Directory.GetFiles(Path.Combine(shippedContent, "Configs")))
        {
            File.Copy(file, Path.Combine(configs, Path.GetFileName(file)));
        }

        foreach (var screen in screens)
        {
            File.WriteAllText(Path.Combine(states, screen.Name + ".json"), $$"""{ "name": "{{screen.Name}}", "components": [ { "type": "{{screen.Name}}" } ] }""");
        }

        var index = Directory.GetFiles(content, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(content, f).Replace('\\', '/'));
        File.WriteAllLines(Path.Combine(content, ".index"), index);
        Resources.Root = content;
    }

    private static void ForgetGame()
    {
        GameConfig.Reset();
        Infrastructure.Config.Reset();
        Zan.Factory.Reset();
        ResourceFiles.Forget();
        GameManager.ResetStacks();
        InputManager.Reset();
        PlayInfo.Reset();
        CampaignLogic.UseLevelWorld();
        Time.TimeScale = 1f;
        GameRandom.Seed(Seed);
        Resources.Root = shippedContent;

        // The program registers these readers at launch; a test must not depend on an earlier
        // test having done it, or the shipped colour and tuning assets fail to read whenever a
        // test class that loads them happens to run first.
        MaterialLoader.Register();
        PhysicsMaterialLoader.Register();
        Engine.Audio.AudioClipLoader.Register();

        // The machine's network must not decide what the no-ad message says.
        RewardedAds.internetAvailable = static () => !Application.ForceOffline;

        // The popups' swapped checks and counts are a test's own.
        Popup_Internet.Forget();
        Popup_Loading.Forget();
        SocialAndSharing.Forget();
    }
}
