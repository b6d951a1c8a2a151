/*
 * Checks the cloud save adapter against a fake SDK that only records calls, so a test plays the
 * SDK's answer itself with a bridge message and runs a frame to deliver it. Sign-in is the gate:
 * until a true result arrives, loads and saves are answered at once and nothing is sent. The
 * callbacks append to one list, so its order is also the order of delivery.
 */
using OrvantaTests.Support;
using PlayServicesAdapter = Orvanta.PlayServicesAdapter;

namespace OrvantaTests.Adapters;

public sealed class PlayServicesAdapterTests : BridgeTestBase
{
    private readonly FakeNimbra fake = new();
    private readonly PlayServicesAdapter cloud = new();
    private readonly List<string> answers = [];

    public PlayServicesAdapterTests() => LaunchBridgeOnly();

    [Fact]
    public void BeforeSignInALoadAnswersEmptyAndASaveFalseWithoutAskingTheSdk()
    {
        cloud.Load(text => answers.Add("loaded '" + text + "'"));
        cloud.Save("{}", ok => answers.Add("saved " + ok));

        // Both answers are there without a frame having run, so they were given inside the calls
        // themselves.
        Assert.Equal(["loaded ''", "saved False"], answers);
        Assert.Empty(fake.PlayServices.Calls);
        Assert.True(Logged("[Nimbra] [Profile] Save data to play services. signedIn = False"));

        // A late answer from the SDK reaches nobody: each callback is answered once.
        Bridge.OnLoadResult("{\"gems\":1}");
        Bridge.OnSaveResult("true");
        Host.RunFrames(1);
        Assert.Equal(["loaded ''", "saved False"], answers);
    }

    [Fact]
    public void AfterSignInTheProfileGoesToTheSavedGameAndComesBackUnchanged()
    {
        cloud.SignIn(ok => answers.Add("signed in " + ok));
        Bridge.OnSignInResult("true");
        Host.RunFrames(1);

        cloud.Save("{\"gems\":1}", ok => answers.Add("saved " + ok));
        cloud.Load(text => answers.Add("loaded " + text));
        Bridge.OnSaveResult("true");
        Bridge.OnLoadResult("{\"gems\":1}");
        Host.RunFrames(1);

        var name = PlayServicesAdapter.Filename;
        // Only the ending of the name is fixed here; the calls below are compared with the
        // adapter's own value.
        Assert.EndsWith(".profile.data", name, StringComparison.Ordinal);
        Assert.Equal(
            ["signIn[]", $"save[{name}, {{\"gems\":1}}, Automated saved data]", $"load[{name}]"],
            fake.PlayServices.Calls.Select(c => c.ToString()));
        Assert.Equal(["signed in True", "saved True", "loaded {\"gems\":1}"], answers);
        Assert.True(Logged("[Nimbra] [Profile] Signing in play services result = True"));
    }

    [Fact]
    public void AFailingDeliveryIsLoggedAndAnsweredOnceMoreWithNoText()
    {
        cloud.SignIn(_ => { });
        Bridge.OnSignInResult("true");
        Host.RunFrames(1);

        cloud.Load(text =>
        {
            answers.Add("'" + text + "'");
            // Throws only on real text, so the second, empty answer ends normally. The text is
            // recorded before the throw, which is why the list shows both deliveries.
            if (text.Length > 0)
            {
                throw new InvalidOperationException("bad record");
            }
        });
        Bridge.OnLoadResult("x");
        Host.RunFrames(1);

        Assert.Equal(["'x'", "''"], answers);
        Assert.Contains(Log.Texts(Engine.LogLevel.Exception), t => t.Contains("bad record", StringComparison.Ordinal));
    }
}
