using System.Globalization;
using Engine;
using Engine.Interop;

namespace Orvanta;

public sealed partial class Orvanta
{
    private const string MapPutSignature = "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;";

    /// <summary>
    /// Calls the method <paramref name="methodName"/> without arguments on <paramref name="obj"/>,
    /// expecting an object back. A failed call is logged as a warning with the exception, and gives null.
    /// </summary>
    public static JavaObject? CallJava(JavaObject obj, string methodName)
    {
        try
        {
            return obj.Call<JavaObject>(methodName);
        }
        catch (Exception ex)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "{0} Error! Can't find field name {1}->{2}", logName, obj, methodName));
            Log.Exception(ex);
            return null;
        }
    }

    /// <summary>
    /// A new java.util.HashMap holding the entries of <paramref name="parameters"/> as Java strings,
    /// put in the dictionary's order. The caller releases the map.
    /// </summary>
    /// <exception cref="JavaException">The map or a string could not be made or put.</exception>
    public static JavaObject ConvertDictionaryToMap(IReadOnlyDictionary<string, string> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var map = new JavaObject("java.util.HashMap");
        try
        {
            var put = new JavaClass("java.util.HashMap").GetMethodId("put", MapPutSignature);

            // One argument array for every entry: the raw call reads it and keeps nothing of it.
            var args = new object?[2];
            foreach (var (key, value) in parameters)
            {
                var javaKey = new JavaObject("java.lang.String", key);
                JavaObject? javaValue = null;
                try
                {
                    javaValue = new JavaObject("java.lang.String", value);
                    args[0] = javaKey;
                    args[1] = javaValue;
                    (map.CallRaw(put, args) as JavaObject)?.Dispose();
                }
                finally
                {
                    args[0] = null;
                    args[1] = null;
                    javaKey.Dispose();
                    javaValue?.Dispose();
                }
            }
        }
        catch
        {
            map.Dispose();
            throw;
        }

        return map;
    }

    /// <summary>The bridge's ad type for a type word of the SDK, in any case; an unknown word is <see cref="AdType.Null"/>.</summary>
    public static AdType GetAdType(string? adType) => adType?.ToLowerInvariant() switch
    {
        "rewarditial" => AdType.Rewarditial,
        "interstitial" => AdType.Interstitial,
        "rewarded" => AdType.Rewarded,
        "banner" => AdType.Banner,
        _ => AdType.Null,
    };

    /// <summary>
    /// Would open Google's mediation test suite for ad debugging. The desktop has no mediation and so
    /// no test suite: the call says so in the log and does nothing else.
    /// </summary>
    public static void ShowAdMobTestSuit(string? appId, bool forAdManager)
    {
        _ = appId;
        _ = forAdManager;
        Log.Info(logName + "ShowAdMobTestSuit: the mediation test suite does not exist on the desktop.");
    }

    /// <summary>The debug console's "test admob" command.</summary>
    public static void TestAdMob() => ShowAdMobTestSuit(null, false);
}
