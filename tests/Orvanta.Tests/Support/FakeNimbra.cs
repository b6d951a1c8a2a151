using System.Globalization;
using Orvanta;

namespace OrvantaTests.Support;

/// <summary>
/// The native SDK's contract and nothing more: the entry object and its seven services, each call
/// recorded. Made, it becomes the SDK the bridge's next start-up gets; the getters named in
/// <c>missingGetters</c> throw, as a service the SDK does not have.
/// </summary>
public sealed class FakeNimbra : INativeSdk
{
    private readonly Dictionary<string, FakeService> services = new(StringComparer.Ordinal)
    {
        [NativeNames.GetAd] = new("test.nimbra.Ad"),
        [NativeNames.GetAnalytics] = new("test.nimbra.Analytics"),
        [NativeNames.GetRemoteConfig] = new("test.nimbra.RemoteConfig"),
        [NativeNames.GetPlayServices] = new("test.nimbra.PlayServices"),
        [NativeNames.GetTargeting] = new("test.nimbra.Targeting"),
        [NativeNames.GetRateApp] = new("test.nimbra.RateApp"),
        [NativeNames.GetSharing] = new("test.nimbra.Sharing"),
    };

    private readonly HashSet<string> missing;

    public FakeNimbra(params string[] missingGetters)
    {
        missing = new HashSet<string>(missingGetters, StringComparer.Ordinal);
        Orvanta.Orvanta.UseSdk(receiver =>
        {
            Receiver = receiver;
            return this;
        });
    }

    /// <summary>Where the bridge asked this SDK to send its messages.</summary>
    public INativeMessages? Receiver { get; private set; }

    public FakeService Ad => services[NativeNames.GetAd];

    public FakeService Analytics => services[NativeNames.GetAnalytics];

    public FakeService RemoteConfig => services[NativeNames.GetRemoteConfig];

    public FakeService PlayServices => services[NativeNames.GetPlayServices];

    public FakeService Targeting => services[NativeNames.GetTargeting];

    public FakeService RateApp => services[NativeNames.GetRateApp];

    public FakeService Sharing => services[NativeNames.GetSharing];

    /// <summary>Every call on every service, in no particular order between services.</summary>
    public IEnumerable<FakeCall> AllCalls => services.Values.SelectMany(s => s.Calls);

    INativeAds? INativeSdk.Ad => Get(NativeNames.GetAd);

    INativeAnalytics? INativeSdk.Analytics => Get(NativeNames.GetAnalytics);

    INativeRemoteConfig? INativeSdk.RemoteConfig => Get(NativeNames.GetRemoteConfig);

    INativePlayServices? INativeSdk.PlayServices => Get(NativeNames.GetPlayServices);

    INativeTargeting? INativeSdk.Targeting => Get(NativeNames.GetTargeting);

    INativeRateApp? INativeSdk.RateApp => Get(NativeNames.GetRateApp);

    INativeSharing? INativeSdk.Sharing => Get(NativeNames.GetSharing);

    public override string ToString() =>
        NativeNames.EntryClass + "@" + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this).ToString("x", CultureInfo.InvariantCulture);

    private FakeService Get(string getter) =>
        missing.Contains(getter) ? throw new InvalidOperationException("the SDK has no " + getter) : services[getter];
}
