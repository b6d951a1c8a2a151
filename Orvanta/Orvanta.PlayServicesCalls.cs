/*
 * Passes sign-in, load and save to the SDK's play service through Send, which skips an absent
 * service and logs exceptions, so a caller is told of neither.
 */
namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>The sign-in and cloud-save calls, answered by "OnSignInResult", "OnLoadResult" and "OnSaveResult".</summary>
    public static class PlayServicesCalls
    {
        public static void SignIn() => Send(objectPlayServices, NativeNames.SignIn, static p => p.SignIn());

        public static void Load(string filename) => Send(objectPlayServices, NativeNames.Load, p => p.Load(filename));

        /// <summary>
        /// The lambda captures all three arguments, so it can't be static as in SignIn.
        /// </summary>
        public static void Save(string filename, string data, string description) => Send(objectPlayServices, NativeNames.Save, p => p.Save(filename, data, description));
    }
}
