using Engine.Interop;

namespace OrvantaTests.Support;

/// <summary>
/// The native SDK's contract and nothing more: the entry class and the seven service classes with
/// exactly the methods and Java types the bridge may call, each call recorded. A call with other
/// types finds no method, as on the phone.
/// </summary>
public sealed class FakeNimbra
{
    public const string EntryClass = "io.brisko.nimbra.Nimbra";

    private static readonly JavaType S = JavaType.String;
    private static readonly JavaType L = JavaType.Long;
    private static readonly JavaType I = JavaType.Int;
    private static readonly JavaType Z = JavaType.Boolean;
    private static readonly JavaType V = JavaType.Void;

    private static readonly (string Getter, string Class, (string Name, JavaType Returns, JavaType[] Parameters)[] Methods)[] contract =
    [
        ("getAd", "test.nimbra.Ad",
        [
            ("loadInterstitialAd", V, []), ("loadRewardedAd", V, []), ("loadRewarditialAd", V, []),
            ("showBannerAd", V, []), ("hideBannerAd", V, []),
            ("showInterstitialAd", V, [S]), ("showRewardedAd", V, [S]), ("showRewarditialAd", V, [S]),
        ]),
        ("getAnalytics", "test.nimbra.Analytics",
        [
            ("setUserProperty", V, [S, S]), ("levelStart", V, [L, S]), ("levelEnd", V, [L, S, S]), ("levelEnd", V, [L, S, S, I]),
            ("earnResource", V, [S, L, S]), ("spendResource", V, [S, L, S]),
            ("adShowRequest", V, [S, S]), ("adShowSuccess", V, [S, S]), ("adShowFailed", V, [S, S, S]),
            ("logEvent", V, [S, JavaType.Class("java.util.HashMap")]),
        ]),
        ("getRemoteConfig", "test.nimbra.RemoteConfig", [("fetchRemoteConfig", V, []), ("getRemoteConfigValue", S, [S, S])]),
        ("getPlayServices", "test.nimbra.PlayServices", [("signIn", V, []), ("load", V, [S]), ("save", V, [S, S, S])]),
        ("getTargeting", "test.nimbra.Targeting", [("setPolicies", V, [I, Z, Z]), ("isConsentRequired", S, [])]),
        ("getRateApp", "test.nimbra.RateApp", [("show", V, [])]),
        ("getSharing", "test.nimbra.Sharing", [("shareText", V, [S]), ("shareFile", V, [S, S]), ("shareLog", V, [])]),
    ];

    private readonly Dictionary<string, FakeService> services = [];

    /// <summary>Registers the fake under the SDK's entry class name; the getters in <paramref name="missingGetters"/> are left out.</summary>
    public FakeNimbra(params string[] missingGetters)
    {
        var entry = new NativeClass<FakeNimbra>(EntryClass).Constructor(() => this);
        foreach (var (getter, className, methods) in contract)
        {
            var service = new FakeService(className);
            services[getter] = service;
            var type = new NativeClass<FakeService>(className);
            foreach (var (name, returns, parameters) in methods)
            {
                var signature = JavaType.Signature(returns, parameters);
                type.Method(name, returns, parameters, (f, a) => f.Record(name, signature, a));
            }

            JavaVm.Register(type);
            if (!missingGetters.Contains(getter))
            {
                entry.Method(getter, JavaType.Class(className), _ => service);
            }
        }

        JavaVm.Register(entry);
    }

    public FakeService Ad => services["getAd"];

    public FakeService Analytics => services["getAnalytics"];

    public FakeService RemoteConfig => services["getRemoteConfig"];

    public FakeService PlayServices => services["getPlayServices"];

    public FakeService Targeting => services["getTargeting"];

    public FakeService RateApp => services["getRateApp"];

    public FakeService Sharing => services["getSharing"];

    /// <summary>Every call on every service, in no particular order between services.</summary>
    public IEnumerable<FakeCall> AllCalls => services.Values.SelectMany(s => s.Calls);
}
