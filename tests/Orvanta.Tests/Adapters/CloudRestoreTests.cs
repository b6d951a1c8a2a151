/*
 * Deletes the local profile record and checks that a second launch brings the saved level back
 * from the cloud copy.
 */
using Engine;
using Infrastructure;
using Lumex;
using OrvantaTests.Support;

namespace OrvantaTests.Adapters;

/// <summary>The profile's round trip through the bridge's cloud save and the desktop SDK's stand-in account.</summary>
public sealed class CloudRestoreTests : BridgeTestBase
{
    private bool completed;

    private string RecordPath => Path.Combine(DataPath, PlayerPrefsEx.EncryptName(Profile.DataKey) + PlayerPrefsEx.FileExtension);

    [Fact]
    public void ALostLocalProfileComesBackFromTheCloudAccount()
    {
        Start(() => LaunchWithServices());
        Assert.Equal(1, Profile.Sessions);
        Profile.Level = 12;
        Profile.Save();
        // The save finishes in later frames, so the cloud file can be checked and the local record
        // deleted only after this line is logged.
        RunUntil(() => Logged("[Profile] Saved player profile in serializer:True"));
        Assert.True(File.Exists(Path.Combine(CloudPath, Orvanta.PlayServicesAdapter.Filename)));

        File.Delete(RecordPath);
        Start(Relaunch);

        Assert.Equal(12, Profile.Level);
        // The cloud copy held one session and the relaunch adds one; a fresh profile would show 1
        // again.
        Assert.Equal(2, Profile.Sessions);
        Assert.True(Logged("[Nimbra] [Profile] Data loaded from play services. json: {"));
    }

    private void Start(Action launch)
    {
        // Cleared first, or the second launch would end its wait at once on the first one's true.
        completed = false;
        launch();
        Loader.OnLoadCompleted += () => completed = true;
        RunUntil(() => completed);
    }
}
