using System.Text.Json;
using Engine;
using Lumex;

namespace Infrastructure;

public abstract partial class Profile
{
    /// <summary>
    /// Signs in to the cloud save on the player's request. Without a serializer
    /// <paramref name="callback"/> gets false at once.
    /// </summary>
    public static void SignInToSerializer(Action<bool>? callback)
    {
        if (serializer is not { } cloud)
        {
            callback?.Invoke(false);
            return;
        }

        Analytics.Design.NewUniqueEvent("app_manual_signin");
        try
        {
            cloud.SignIn(callback ?? (static _ => { }));
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[Profile] Serializer sign-in");
        }
    }

    /// <summary>
    /// Reads the cloud copy and takes it in place of the live record when it has seen at least as
    /// many sessions. <paramref name="callback"/> gets true once the copy was looked at (also when
    /// it was empty or older and not taken), false without a serializer or when the copy can't be read.
    /// </summary>
    public static void LoadFromSerializer(Action<bool>? callback)
    {
        Log.Info("[Profile] Loading profile from serializer...");
        if (serializer is not { } cloud)
        {
            callback?.Invoke(false);
            return;
        }

        try
        {
            cloud.Load(text => OnCloudCopy(text, callback));
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[Profile] Serializer load");
            callback?.Invoke(false);
        }
    }

    private static void OnCloudCopy(string? text, Action<bool>? callback)
    {
        Database? copy;
        try
        {
            copy = ProfileJson.Read(text, dataType);
        }
        catch (JsonException ex)
        {
            // Answered, just unreadable: say so now rather than hold the start-up to its time limit.
            // The readable local record may then replace it; a fresh one, standing in for a
            // damaged local copy, may not: the cloud copy could still be the player's progress.
            Log.Error("[Profile] Can't read the profile from serializer, keeping the local one: " + ex.Message);
            cloudReconciled = !localDamaged;
            callback?.Invoke(false);
            return;
        }

        copy?.ClampToValidRanges();

        // The whole record or nothing: two copies that played apart cannot be merged field by field.
        if (copy != null && copy.sessions >= data.sessions)
        {
            data = copy;
        }

        cloudReconciled = true;

        Log.Info("[Profile] Loaded profile from serializer");
        callback?.Invoke(true);
    }

    /// <summary>The local copy, then the cloud copy when there is a serializer, waiting for it a bounded time.</summary>
    private static async Task Load()
    {
        data = ReadLocalCopy();
        if (serializer == null)
        {
            return;
        }

        var waiting = true;
        LoadFromSerializer(_ => waiting = false);

        // A fresh or reinstalled game, about to count its first session, may have all its progress
        // in the cloud: worth a longer wait. The count is not up yet, so that is a stored count of
        // 0 (IsFirstSession here would pick the second start instead).
        var limit = data.sessions == 0 ? FirstSessionCloudLoadLimit : CloudLoadLimit;
        await StartupWait.While(() => waiting, limit).ConfigureAwait(true);
    }

    /// <summary>
    /// The stored record, or the live one (fresh defaults at start-up) when none is stored or it
    /// can't be read. The object store keeps a damaged file aside, so the fresh profile saved
    /// later never overwrites the only copy of the player's progress.
    /// </summary>
    private static Database ReadLocalCopy()
    {
        var file = new FileInfo(Application.PersistentDataPath + "/" + PlayerPrefsEx.EncryptName(DataKey) + PlayerPrefsEx.FileExtension);
        var stored = file.Exists && file.Length > 0;
        var record = PlayerPrefsEx.GetObject(DataKey, dataType, null) as Database;
        localDamaged = record == null && stored;
        if (localDamaged)
        {
            Log.Error("[Profile] The stored player profile can't be read; this run starts from a fresh profile");
        }

        record?.ClampToValidRanges();
        return record ?? data;
    }

    internal const int SignInOrder = 20;
    internal const int LoadOrder = 50;
    internal const int CompletedOrder = 100;

    /// <summary>Longest the start-up waits for the cloud sign-in, in seconds of scaled game time.</summary>
    internal const float SignInLimit = 60f;

    /// <summary>Longest the start-up waits for the cloud copy, in seconds of scaled game time.</summary>
    internal const float CloudLoadLimit = 5f;

    /// <summary>The same on a first session, when the cloud copy may be all a reinstalled game has.</summary>
    internal const float FirstSessionCloudLoadLimit = 15f;

    /// <summary>The name of the scene object that saves the profile on pause and quit.</summary>
    public const string ObjectName = "Profile";

    /// <summary>
    /// Registers the profile's start-up work with the loader. The start-up steps all run before the
    /// loader's first frame, so the record type and the serializer are in place when it runs.
    /// </summary>
    public static void OnInitialize()
    {
        if (AutoSignin)
        {
            Loader.AddPostloadAction(SignInOrder, SignInAtStartup);
        }

        Loader.AddPostloadAction(LoadOrder, LoadAtStartup);
        Loader.AddPostloadAction(CompletedOrder, CompleteLoading);
    }

    private static async Task SignInAtStartup()
    {
        if (serializer is not { } cloud)
        {
            await Awaitable.RealSeconds(0.001f).ConfigureAwait(true);
            return;
        }

        Analytics.Design.NewUniqueEvent("app_loading_signin");
        var waiting = true;
        try
        {
            // The answer only ends the wait; a failed sign-in shows up as an empty cloud copy.
            cloud.SignIn(_ => waiting = false);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[Profile] Serializer sign-in");
            return;
        }

        await StartupWait.While(() => waiting, SignInLimit).ConfigureAwait(true);
    }

    private static async Task LoadAtStartup()
    {
        Analytics.Design.NewUniqueEvent("app_loading_profile");
        Log.Info("[Profile] Loading player profile");
        await Load().ConfigureAwait(true);
        data.sessions++;
        Log.Info("[Profile] Loaded player profile. session: " + data.sessions);

        var host = new GameObject(ObjectName);
        GameObject.KeepAcrossScenes(host);
        host.AddComponent<Mono>();
    }

    private static async Task CompleteLoading()
    {
        Analytics.Design.NewUniqueEvent("app_loading_completed");
        if (IsFirstSession)
        {
            RaiseFirstSession();
            Log.Info("[Profile] Invoked first session");
        }

        await Awaitable.RealSeconds(0.001f).ConfigureAwait(true);
    }

    /// <summary>Lives on the "Profile" scene object and saves the profile when the game is paused or closed.</summary>
    public sealed class Mono : Component
    {
        protected override void OnApplicationPause(bool paused)
        {
            // Resuming changes nothing worth a write.
            if (paused)
            {
                Save();
            }
        }

        protected override void OnApplicationQuit() => Save();
    }
}
