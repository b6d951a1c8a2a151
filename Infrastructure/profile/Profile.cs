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
}
