namespace Infrastructure.Tests.Advertising;

/// <summary>
/// A fresh installation with a fake ad network at hand and the ad answers written down as
/// "success/rewarded".
/// </summary>
public abstract class AdTestBase : ServicesTestBase
{
    /// <summary>Above every shipped minimum level, so only the tests about the gate meet it.</summary>
    protected const int PlayerLevel = 10;

    protected AdTestBase() => Profile.Level = PlayerLevel;

    protected FakeAdProvider Network { get; } = new();

    /// <summary>Every answer a show handed its callback, as "True/False".</summary>
    protected List<string> Answers { get; } = [];

    protected static Ad.Place PlaceOf(Ad.Type type) => type switch
    {
        Ad.Type.Interstitial => new(type, "win-interst"),
        Ad.Type.Rewarded => new(type, "win-claim"),
        Ad.Type.Rewarditial => new(type, "bonus-video"),
        _ => new(type, "main-banner"),
    };

    /// <summary>Shows an ad of <paramref name="type"/> at a place of that kind and records its answer.</summary>
    protected void ShowAd(Ad.Type type) => Show(type.ToString(), PlaceOf(type));

    /// <summary>Calls the show operation named by <paramref name="call"/> for <paramref name="place"/>, recording the answer.</summary>
    protected void Show(string call, Ad.Place place)
    {
        switch (call)
        {
            case "Interstitial":
                Ad.ShowInterstitial(place, success => Answers.Add($"{success}/False"));
                break;
            case "Rewarded":
                Ad.ShowRewarded(place, Record);
                break;
            default:
                Ad.ShowRewarditial(place, Record);
                break;
        }
    }

    protected void Record(bool success, bool rewarded) => Answers.Add($"{success}/{rewarded}");

    /// <summary>
    /// Installs the ad network and runs the start-up to completion with the remote values
    /// <paramref name="remote"/> (key, value, key, value…), as the ad network's hook and the
    /// loader would.
    /// </summary>
    protected void StartUpWithRemote(params string[] remote)
    {
        for (var i = 0; i < remote.Length; i += 2)
        {
            Backend.Remote[remote[i]] = remote[i + 1];
        }

        Backend.FetchAnswers.Enqueue(true);
        Ad.Initialize(Network);
        StartServices(Backend);
        RunUntilCompleted();
        Profile.Level = PlayerLevel;
        Backend.Calls.Clear();
    }
}
