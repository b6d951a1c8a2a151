/*
 * Checks the cloud save from request to disk: a call goes out through PlayServicesCalls, the
 * desktop SDK answers some frames later, and the handlers that Hear puts into the bridge's slots
 * add one line per answer to the answers list. SignIn, Save and Load each run frames until that
 * list has grown by one, so they read as plain blocking calls. Launch has to come first, and Hear
 * again after a Relaunch. What was written is then read straight from the test's own folders.
 */
using DesktopSdk;
using Engine;
using Lumex;
using OrvantaTests.Support;
using static Orvanta.Orvanta;

namespace OrvantaTests.Sdk;

public sealed class CloudSaveTests : BridgeTestBase
{
    private const string SaveName = "Stack Dash.profile.data";
    private const string Json = """{"level":12,"gems":340}""";

    /// <summary>
    /// Not cleared by a relaunch, so the waits count from its present length and not from zero.
    /// </summary>
    private readonly List<string> answers = [];

    [Fact]
    public void TheSaveLivesOutsideTheDataFolderAndOutlivesItsWipe()
    {
        Launch();
        SignIn();

        Save(Json);

        Assert.Equal(["signed in True", "saved True"], answers);
        var file = Path.Combine(CloudPath, SaveName);
        Assert.Equal(Json, File.ReadAllText(file));
        Assert.False(CloudAccount.IsInside(CloudPath, DataPath));
        // The save is the only file there: no temporary file is left beside it.
        Assert.Equal([file], Directory.GetFiles(CloudPath));

        // The profile's reset wipes the data folder, and a new launch finds the cloud copy.
        PlayerPrefsEx.ClearData();
        Assert.Empty(Directory.GetFiles(DataPath, "*", SearchOption.AllDirectories));
        Relaunch();
        // Relaunch empties the bridge's slots; without new handlers SignIn would wait for an
        // answer that nobody writes down.
        Hear();
        SignIn();
        Assert.Equal(Json, Load());
    }

    [Fact]
    public void AWriteThatFailsLeavesTheEarlierSaveWhole()
    {
        Launch();
        SignIn();
        Save(Json);
        var file = Path.Combine(CloudPath, SaveName);

        // A disk that gives out halfway makes the write fail before the rename.
        AtomicFile.WriteInterceptor = _ => throw new IOException("the disk went away");
        try
        {
            Save("""{"level":13}""");
        }
        finally
        {
            // The hook is static, so left in place it would make writes in later tests fail too.
            AtomicFile.WriteInterceptor = null;
        }

        Assert.Equal("saved False", answers[^1]);
        Assert.Equal(Json, File.ReadAllText(file));
        Assert.Equal(Json, Load());
    }

    [Fact]
    public void BeforeSignInSavesFailAndLoadsFindNothing()
    {
        Launch();

        Save(Json);
        Assert.Equal("", Load());

        Assert.Equal(["saved False", "loaded "], answers);
        Assert.False(File.Exists(Path.Combine(CloudPath, SaveName)));
    }

    [Fact]
    public void TheCloudFolderCanBeMovedAndANameMayNotLeaveIt()
    {
        SdkSettings.CloudFolder = Path.Combine(Root, "account");
        Launch();
        SignIn();

        Save(Json);
        Assert.True(File.Exists(Path.Combine(Root, "account", SaveName)));

        answers.Clear();
        // Called directly because the helper only uses SaveName. From Root/account this name would
        // lead to Root/escape.data, the path checked below.
        PlayServicesCalls.Save("../escape.data", Json, "Automated saved data");
        RunUntil(() => answers.Count == 1);
        Assert.Equal(["saved False"], answers);
        Assert.False(File.Exists(Path.Combine(Root, "escape.data")));
    }

    [Theory]
    [InlineData("/home/p/.local/share/StackDash", "/home/p/.local/share/StackDash-cloud")]
    [InlineData("/tmp/run/", "/tmp/run-cloud")]
    public void TheDefaultCloudFolderSitsBesideTheDataFolder(string data, string cloud)
    {
        Assert.Equal(cloud, CloudAccount.FolderFor(data));
        // The cloud path starts with the same text as the data path ("/tmp/run-cloud" and
        // "/tmp/run"), so a bare prefix comparison would wrongly call it inside.
        Assert.False(CloudAccount.IsInside(cloud, data));
        Assert.True(CloudAccount.IsInside(Path.Combine(data, "cloud"), data));
    }

    private void Launch()
    {
        LaunchWithSdk();
        Hear();
    }

    private void Hear()
    {
        Events.OnPlayServiceSigninResult = ok => answers.Add("signed in " + ok);
        Events.OnPlayServiceSaveResult = ok => answers.Add("saved " + ok);
        Events.OnPlayServiceLoadData = text => answers.Add("loaded " + text);
    }

    private void SignIn()
    {
        // Counted before the request goes out, so the answer cannot slip in ahead of the count.
        var expected = answers.Count + 1;
        PlayServicesCalls.SignIn();
        RunUntil(() => answers.Count == expected);
    }

    private void Save(string json)
    {
        var expected = answers.Count + 1;
        PlayServicesCalls.Save(SaveName, json, "Automated saved data");
        RunUntil(() => answers.Count == expected);
    }

    private string Load()
    {
        var expected = answers.Count + 1;
        PlayServicesCalls.Load(SaveName);
        RunUntil(() => answers.Count == expected);
        // Cuts the seven characters of "loaded " off the newest line; a load that finds nothing
        // leaves "".
        return answers[^1]["loaded ".Length..];
    }
}
