using Engine;
using Engine.Interop;

namespace Orvanta;

/// <summary>
/// The game's only door to the publisher's native SDK. At start-up it makes the SDK's entry object
/// and keeps its seven service objects; its nested call layer (<see cref="Ad"/>,
/// <see cref="Analytics"/>, <see cref="RemoteConfig"/>, <see cref="PlayServices"/>,
/// <see cref="Utils"/>) turns typed calls into Java calls by name; and, as the component of the
/// scene object "Nimbra", it receives the SDK's one-string messages on whatever thread they come,
/// parses them there and raises them on the main thread through the slots of <see cref="Events"/>.
/// </summary>
public sealed partial class Orvanta : Component
{
    /// <summary>The tag of the bridge's log lines.</summary>
    public static readonly string logName = "[Nimbra] ";

    /// <summary>The scene object's name, which is the address the SDK sends its messages to.</summary>
    public const string ObjectName = "Nimbra";

    /// <summary>The SDK's entry class.</summary>
    public const string EntryClassName = "io.brisko.nimbra.Nimbra";

    internal static JavaObject? objectAdProvider;
    internal static JavaObject? objectAnalytics;
    internal static JavaObject? objectRemoteConfig;
    internal static JavaObject? objectPlayServices;
    internal static JavaObject? objectTargeting;
    internal static JavaObject? objectRateApp;
    internal static JavaObject? objectSharing;

    /// <summary>
    /// The main-thread queue. Its own lock guards it: producers on any thread hold it only to
    /// append, the drain holds it for the whole pass. Made once and cleared, never replaced.
    /// </summary>
    private readonly List<Action> vanduThreadActions = new(16);

    /// <summary>The component on the scene object "Nimbra", once start-up has made it.</summary>
    public static Orvanta? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        NativeMessages.Listen(GameObject.Name, this);
    }

    protected override void OnDestroy()
    {
        NativeMessages.Forget(GameObject.Name, this);
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
