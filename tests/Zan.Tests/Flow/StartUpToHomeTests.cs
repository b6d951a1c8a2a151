/*
 * Starts the engine with the game's own launch plan on an empty temporary data folder, then drives
 * it by virtual key presses from the loading screen to the home screen and its quit question. It
 * resets the engine's and the game's statics itself, before and after.
 */
using Engine;
using Zan.Tests.Support;
using Infrastructure;
using Lumex;

namespace Zan.Tests.Flow;

public sealed class StartUpToHomeTests
{
    [Fact]
    public void StartUpOpensTheHomeScreenAndTheBackKeyAsksBeforeQuitting()
    {
        var data = Directory.CreateTempSubdirectory("stackdash-flow-");
        Application.Reset();
        Application.Initialize(data.FullName, Path.Combine(data.FullName, "cache"));
        Settings.Reset();
        Loader.Reset();
        GameManager.ResetStacks();
        var logged = new List<string>();
        // Subscribed before the host exists, so the version lines written during start-up are
        // caught.
        Log.MessageLogged += Record;
        try
        {
            using var host = new EngineHost(new HostOptions
            {
                FixedFrameTime = 1.0 / 60,
                Startup = GameLaunchPlan.WithoutBridge(),
            });
            var keys = new VirtualInput();
            Input.Source = keys;
            host.RunFrames(5);

            Assert.IsType<State_Main>(GameManager.CurrentState);
            Assert.True(logged.IndexOf("Lumex version " + Core.Version) < logged.IndexOf("Brisko version 14.2.8"));

            // The loading screen stays three seconds and takes no back key; then the home screen has it.
            Assert.IsType<Popup_Loading>(GameManager.CurrentPopup);
            // At 60 frames a second this is the full three seconds, on top of the five frames
            // already run.
            host.RunFrames(180);
            Assert.Null(GameManager.CurrentPopup);

            // The key is held for one whole frame, so the game sees a press and then a release.
            keys.Press(Engine.Key.Escape);
            host.RunFrame();
            keys.Release(Engine.Key.Escape);
            host.RunFrames(3);
            var popup = Assert.IsType<Popup_Confirm>(GameManager.CurrentPopup);
            Assert.Equal("Quit the game?", popup.descLabel!.text);

            // A second Escape answers the question with no: the popup closes, and no quit is
            // requested. The 60 frames give it time to go.
            keys.Press(Engine.Key.Escape);
            host.RunFrame();
            keys.Release(Engine.Key.Escape);
            host.RunFrames(60);
            Assert.Null(GameManager.CurrentPopup);
            Assert.False(Application.IsQuitRequested);
            Assert.IsType<State_Main>(GameManager.CurrentState);
        }
        finally
        {
            // The host is already disposed here, as its scope is the try block. The data folder
            // goes last, once nothing runs on it.
            Log.MessageLogged -= Record;
            GameManager.ResetStacks();
            Loader.Reset();
            Application.Reset();
            data.Delete(recursive: true);
        }

        void Record(LogEntry entry) => logged.Add(entry.Text);
    }
}
