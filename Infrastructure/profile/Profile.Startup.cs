using Engine;

namespace Infrastructure;

public abstract partial class Profile
{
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
}
