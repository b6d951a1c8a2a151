using Engine;

namespace Orvanta;

/// <summary>
/// The cloud save of the player profile: sign-in, then the profile's JSON as one saved game in
/// the player's account. Until a sign-in has succeeded, loads answer "" and saves answer false at
/// once, without asking the SDK.
/// </summary>
public sealed class PlayServicesAdapter : Infrastructure.ISerializer
{
    /// <summary>The tag of the adapter's log lines.</summary>
    public static readonly string logName = "[Nimbra] [Profile] ";

    private const string SaveDescription = "Automated saved data";

    private bool signedIn;

    /// <summary>The saved game's name in the cloud account.</summary>
    public static string Filename => Lumex.Core.GameName + ".profile.data";

    /// <summary>After the first scene, so after the bridge's start-up: the profile store saves through this adapter.</summary>
    public static void OnRuntimeInitialize() => Infrastructure.Profile.SetSerializer(new PlayServicesAdapter());

    public void SignIn(Action<bool> callback)
    {
        Log.Info(logName + "Signing in play services!");
        Orvanta.Events.OnPlayServiceSigninResult = result =>
        {
            signedIn = result;
            Log.Info(logName + "Signing in play services result = " + result);
            if (callback is null)
            {
                Log.Error(logName + "Sign-in answered, but nobody asked for the answer");
                return;
            }

            callback(signedIn);
        };
        Orvanta.PlayServicesCalls.SignIn();
    }

    public void Load(Action<string> onCompleted)
    {
        Log.Info(logName + "Loading from play services...");

        // Cleared when the answer is given at once, so that a late answer from the SDK reaches nobody.
        Action<string>? receiver = onCompleted;
        Orvanta.Events.OnPlayServiceLoadData = text =>
        {
            Log.Info(logName + "Data loaded from play services. json: " + text);
            if (receiver is not { } deliver)
            {
                return;
            }

            try
            {
                deliver(text);
            }
            catch (Exception ex)
            {
                // The profile must still hear an answer, so it falls back to the local copy.
                Log.Exception(ex, logName + "Load");
                Orvanta.SafeInvoke(deliver, "");
            }
        };

        if (signedIn)
        {
            Orvanta.PlayServicesCalls.Load(Filename);
            return;
        }

        receiver = null;
        Orvanta.SafeInvoke(onCompleted, "");
    }

    public void Save(string data, Action<bool> callback)
    {
        Log.Info(logName + "Save data to play services. signedIn = " + signedIn);

        // As for a load: a callback answered at once is not answered again by a late result.
        Action<bool>? receiver = callback;
        Orvanta.Events.OnPlayServiceSaveResult = result =>
        {
            Log.Info(logName + "Save data to play services result = " + result);
            Orvanta.SafeInvoke(receiver, result);
        };

        if (signedIn)
        {
            Orvanta.PlayServicesCalls.Save(Filename, data, SaveDescription);
            return;
        }

        receiver = null;
        Orvanta.SafeInvoke(callback, false);
    }
}
