using Engine;

namespace Orvanta;

/// <summary>
/// The game's only door to the publisher's native SDK. At start-up it makes the SDK's entry object
/// and keeps its seven service objects; its nested call layer (<see cref="AdCalls"/>,
/// <see cref="AnalyticsCalls"/>, <see cref="RemoteConfigCalls"/>, <see cref="PlayServicesCalls"/>,
/// <see cref="UtilsCalls"/>) passes the services' calls on in the SDK's forms; and, as the component
/// of the scene object "Nimbra", it receives the SDK's one-string messages on whatever thread they
/// come, parses them there and raises them on the main thread through the slots of <see cref="Events"/>.
/// </summary>
public sealed partial class Orvanta : Component, INativeMessages
{
    /// <summary>The tag of the bridge's log lines.</summary>
    public static readonly string logName = "[Nimbra] ";

    /// <summary>The scene object's name, which is the address the SDK sends its messages to.</summary>
    public const string ObjectName = NativeNames.Receiver;

    internal static INativeAds? objectAdProvider;
    internal static INativeAnalytics? objectAnalytics;
    internal static INativeRemoteConfig? objectRemoteConfig;
    internal static INativePlayServices? objectPlayServices;
    internal static INativeTargeting? objectTargeting;
    internal static INativeRateApp? objectRateApp;
    internal static INativeSharing? objectSharing;

    /// <summary>
    /// The main-thread queue. Its own lock guards it: producers on any thread hold it only to
    /// append, the drain holds it for the whole pass. Made once and cleared, never replaced.
    /// </summary>
    private readonly List<Action> vanduThreadActions = new(16);

    /// <summary>The component on the scene object "Nimbra", once start-up has made it.</summary>
    public static Orvanta? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
