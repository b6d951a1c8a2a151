using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// The game's own settings record, kept in the object store under "Settings.Data": loaded when the
/// component is created, saved when the game is paused or quits. A record that does not decode
/// leaves the defaults in place (the store keeps the damaged file aside and logs it).
/// </summary>
public sealed partial class GameSettings : Component
{
    /// <summary>The object-store key of the record.</summary>
    public const string DataKey = "Settings.Data";

    /// <summary>Name of the scene object the component lives on.</summary>
    public const string ObjectName = "Settings";

    /// <summary>The terms text the designer set; copied into the record when the component is created.</summary>
    public string terms = "";

    /// <summary>The record of the running game.</summary>
    public static Data data = new();

    private static GameSettings? instance;

    /// <summary>The game vibrates only while this is on.</summary>
    public static bool Vibration
    {
        get => data.vibration;
        set => data.vibration = value;
    }

    /// <summary>Creates the persistent settings object, which survives scene changes, unless it exists.</summary>
    public static void OnInitialize()
    {
        if (instance is { IsDestroyed: false })
        {
            return;
        }

        var host = new GameObject(ObjectName);
        GameObject.KeepAcrossScenes(host);
        instance = host.AddComponent<GameSettings>();
    }

    /// <summary>Reads the stored record; the defaults when there is none or it is damaged.</summary>
    public static void Load() =>
        data = PlayerPrefsEx.GetObject(DataKey, typeof(Data), null) as Data ?? new Data();

    /// <summary>Writes the record.</summary>
    public static void Save() => PlayerPrefsEx.SetObject(DataKey, typeof(Data), data);

    protected override void Awake()
    {
        Load();
        data.terms = terms;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Save();
        }
    }

    protected override void OnApplicationQuit() => Save();
}
