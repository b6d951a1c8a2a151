namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>The sign-in and cloud-save calls, answered by "OnSignInResult", "OnLoadResult" and "OnSaveResult".</summary>
    public static class PlayServices
    {
        public static void SignIn() => Send(objectPlayServices, "signIn");

        public static void Load(string filename) => Send(objectPlayServices, "load", filename);

        public static void Save(string filename, string data, string description) => Send(objectPlayServices, "save", filename, data, description);
    }
}
