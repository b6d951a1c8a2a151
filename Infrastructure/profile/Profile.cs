using System.Globalization;
using Engine;
using Lumex;

namespace Infrastructure;

/// <summary>
/// The player profile of the whole game: balances, levels, scores, sessions, owned items and
/// free key-value pairs. One record lives in memory for the run; it is written locally (and to
/// the cloud save, when there is one) on pause and quit. All members are static; the game's own
/// profile class derives from this one to add its accessors.
/// </summary>
public abstract partial class Profile
{
    /// <summary>The record's name in the object store.</summary>
    public const string DataKey = "Profile.Data";

    /// <summary>The live record, of <see cref="dataType"/>.</summary>
    protected internal static Database data = new();

    /// <summary>The record type the profile is created, read and written as.</summary>
    protected internal static Type dataType = typeof(Database);

    /// <summary>The cloud save, or null while the bridge has installed none.</summary>
    protected internal static ISerializer? serializer;

    private static Func<Database> createData = static () => new Database();

    /// <summary>
    /// Whether this run's record was weighed against the cloud copy (taken, or found no newer),
    /// so that writing it to the cloud replaces nothing the player could still want.
    /// </summary>
    private static bool cloudReconciled;

    /// <summary>Whether the local copy was stored but could not be read, so the run started from a fresh record.</summary>
    private static bool localDamaged;

    /// <summary>Whether the refused cloud write was already logged in this run.</summary>
    private static bool cloudHoldLogged;

    /// <summary>Only the game's profile class derives from this one; nothing creates it.</summary>
    protected Profile()
    {
    }

    /// <summary>Whether the start-up signs in to the cloud save; read when the start-up hook registers.</summary>
    public static bool AutoSignin { get; set; } = true;

    /// <summary>Installs the cloud save; called by the bridge's start-up hook.</summary>
    public static void SetSerializer(ISerializer? externalSerializer)
    {
        serializer = externalSerializer;
        Log.Info("[Profile] Initialized with serializer: " + externalSerializer);
    }

    /// <summary>
    /// Makes the profile a <typeparamref name="T"/> from now on, with its defaults. The game calls
    /// it from its start-up hook, before the profile is loaded.
    /// </summary>
    public static void SetDataType<T>()
        where T : Database, new()
    {
        dataType = typeof(T);
        createData = static () => new T();
        data = createData();
        Log.Info("[Profile] Set data type to " + typeof(T).Name);
    }

    /// <summary>The record as a <typeparamref name="T"/>, or null when it is not one.</summary>
    public static T? GetData<T>()
        where T : Database => data as T;

    /// <summary>A fresh record of the current type, with its defaults.</summary>
    protected static Database NewData() => createData();

    /// <summary>Back to the fresh state of a new process; for tests.</summary>
    internal static void Forget()
    {
        dataType = typeof(Database);
        createData = static () => new Database();
        data = createData();
        serializer = null;
        AutoSignin = true;
        cloudReconciled = false;
        localDamaged = false;
        cloudHoldLogged = false;
        onFirstSession = static () => { };
    }

    /// <summary>True in the run whose start-up counted the first session.</summary>
    public static bool IsFirstSession => data.sessions == 1;

    public static int Sessions
    {
        get => data.sessions;
        set => data.sessions = Math.Max(0, value);
    }

    /// <summary>The player's campaign level, from 1 to <see cref="MaxLevel"/>; a value beyond either end is held at it.</summary>
    public static int Level
    {
        get => data.level;
        set => data.level = ClampLevel(value);
    }

    /// <summary>The best stacked score, from 0.</summary>
    public static int Score
    {
        get => data.score;
        set => data.score = Math.Max(0, value);
    }

    public static int HighScore
    {
        get => data.highScore;
        set => data.highScore = Math.Max(0, value);
    }

    public static int ChallengeLevel
    {
        get => data.challengeLevel;
        set => data.challengeLevel = ClampLevel(value);
    }

    public static int ChallengeScore
    {
        get => data.challengeScore;
        set => data.challengeScore = Math.Max(0, value);
    }

    public static int ChallengeHighScore
    {
        get => data.challengeHighScore;
        set => data.challengeHighScore = Math.Max(0, value);
    }

    /// <summary>Gem balance; it changes only by earning and spending.</summary>
    public static int Gems => data.gems;

    /// <summary>Coin balance; it changes only by earning and spending.</summary>
    public static int Coins => data.coins;

    /// <summary>Key balance; it changes only by earning and spending.</summary>
    public static int Keys => data.keys;

    public static bool Instagram
    {
        get => data.instagram;
        set => data.instagram = value;
    }

    /// <summary>Sets the value of the pair named <paramref name="key"/>, adding the pair when there is none.</summary>
    public static void SetString(string key, string value)
    {
        if (FindValue(key) is { } pair)
        {
            pair.v = value;
        }
        else
        {
            data.values.Add(new KeyValue { k = key, v = value });
        }
    }

    /// <summary>The value of the pair named <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue) => FindValue(key)?.v ?? defaultValue;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.CurrentCulture));

    /// <summary>The pair's value as an integer; <paramref name="defaultValue"/> when it is missing or does not read as one.</summary>
    public static int GetInt(string key, int defaultValue) =>
        int.TryParse(GetString(key, ""), NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : defaultValue;

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.CurrentCulture));

    /// <summary>The pair's value as a float; <paramref name="defaultValue"/> when it is missing or does not read as one.</summary>
    public static float GetFloat(string key, float defaultValue) =>
        float.TryParse(GetString(key, ""), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var value) ? value : defaultValue;

    private static KeyValue? FindValue(string key) =>
        data.values.Find(pair => string.Equals(pair.k, key, StringComparison.Ordinal));

    /// <summary>The owned items, by their exact identifier.</summary>
    public static class Items
    {
        public static bool Exist(string sku) =>
            data.items.Exists(item => string.Equals(item.sku, sku, StringComparison.Ordinal));

        /// <summary>Adds <paramref name="sku"/> stamped with the online clock; false when it is owned already.</summary>
        public static bool Add(string sku)
        {
            if (Exist(sku))
            {
                return false;
            }

            data.items.Add(new Item { sku = sku, time = Online.Timer.CurrentSeconds });
            return true;
        }
    }

    private static Action? onFirstSession = static () => { };

    /// <summary>
    /// Raised by the start-up when this run counted the first session. Adding and removing are
    /// lock-free, so any thread may subscribe.
    /// </summary>
    public static event Action? OnFirstSession
    {
        add => LockFreeEvent.Add(ref onFirstSession, value);
        remove => LockFreeEvent.Remove(ref onFirstSession, value);
    }

    /// <summary>Calls every handler in turn; one that throws is logged and the next still runs.</summary>
    private static void RaiseFirstSession()
    {
        if (Volatile.Read(ref onFirstSession) is not { } handlers)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "[Profile] OnFirstSession handler");
            }
        }
    }

    /// <summary>
    /// The highest campaign level the profile holds. Far above any level played by hand, and far
    /// enough below the 32-bit limit that the level world's sums (the next level, the row of levels
    /// up to the next bonus level) never wrap round to negative levels.
    /// </summary>
    public const int MaxLevel = 1_000_000_000;

    /// <summary>A campaign level within 1 … <see cref="MaxLevel"/>.</summary>
    protected internal static int ClampLevel(int level) => Math.Clamp(level, 1, MaxLevel);
}
