using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Lumex;

/// <summary>
/// The framework's root settings: the security texts the object store's key is made from and the
/// online options. The texts live in the asset, not in code, and are dropped from memory as soon
/// as the derived ids and key exist.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The asset's JSON keys are the field names, and they name their option types.")]
public sealed partial class Core : StaticConfigBase
{
    /// <summary>Where the asset is loaded from.</summary>
    public const string AssetPath = "Configs/Core";

    private static Core? instance;

    public SecurityOptions securityOptions = new();
    public OnlineOptions onlineOptions = new();

    private string baseDeviceId = "";
    private string deviceId = "";
    private string hashsalt = "";
    private byte[] cryptoKey = [];

    /// <summary>The asset, loaded and initialised on first use.</summary>
    /// <exception cref="InvalidOperationException">The asset is missing; nothing stored could be read without its key.</exception>
    public static Core Instance
    {
        get
        {
            if (instance == null)
            {
                instance = Resources.Load<Core>(AssetPath)
                    ?? throw new InvalidOperationException($"Configuration asset '{AssetPath}' is missing.");
                instance.OnInitialize();
            }

            return instance;
        }
    }

    public static int GameId => Instance.onlineOptions.gameId;

    public static string OnlineDomain => Instance.onlineOptions.onlineDomain;

    /// <summary>The device's identifier as the platform reports it.</summary>
    public static string BaseDeviceId => Instance.baseDeviceId;

    /// <summary>The device's identifier hashed with the salt, safe to send to servers.</summary>
    public static string DeviceId => Instance.deviceId;

    /// <summary>The salt's own digest: 32 upper-case hexadecimal digits.</summary>
    public static string Salt => Instance.hashsalt;

    /// <summary>The key the object store scrambles its files with.</summary>
    public static byte[] CryptoKey => Instance.cryptoKey;

    /// <summary>True when the platform reports any kind of internet reachability.</summary>
    public static bool IsInternetAvailable => Application.InternetReachable;

    protected override void OnInitialize()
    {
        var salt = securityOptions.salt;
        baseDeviceId = Application.DeviceUniqueIdentifier;
        deviceId = ComputeMD5(baseDeviceId, salt);
        hashsalt = ComputeMD5(salt, salt);
        cryptoKey = System.Text.Encoding.ASCII.GetBytes(securityOptions.cryptokey + hashsalt);

        // Only the derived values may stay in memory.
        securityOptions.cryptokey = "";
        securityOptions.salt = "";
    }

    /// <summary>Drops the loaded asset so the next use loads it again, as a restart would.</summary>
    internal static void Forget() => instance = null;
}
