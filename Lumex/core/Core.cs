using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Lumex;

/// <summary>
/// The framework's root settings: the security texts the object store's key is made from and the
/// online options. The texts live in the asset, not in code, and are dropped from memory as soon
/// as the derived ids and key exist.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The asset's JSON keys are the field names, and they name their option types.")]
public sealed class Core : StaticConfigBase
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

    /// <summary>The framework's version, logged at launch.</summary>
    public const string Version = "2.9.19";

    /// <summary>The game's identity on the framework maker's servers.</summary>
    public sealed class OnlineOptions
    {
        /// <summary>The framework maker's server unless the asset names another.</summary>
        public const string DefaultOnlineDomain = "online.lumex.example";

        public int gameId;
        public string onlineDomain = DefaultOnlineDomain;
    }

    /// <summary>The texts the store's key is made from; the asset replaces these placeholders.</summary>
    public sealed class SecurityOptions
    {
        public string cryptokey = "Replace this crypto key";
        public string salt = "Replace salt";
    }

    /// <summary>
    /// MD5 of the ASCII bytes of <paramref name="str"/> followed by <paramref name="salt"/>
    /// (other characters count as "?"), as 32 upper-case hexadecimal digits.
    /// </summary>
    public static string ComputeMD5(string str, string salt) =>
        Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(str + salt)));

    /// <summary>Scrambles bytes by adding the key, byte by byte with wrap-around.</summary>
    public static byte[] Encrypt(byte[] data) => Shift(data, +1);

    /// <summary>Undoes <see cref="Encrypt"/>.</summary>
    public static byte[] Decrypt(byte[] data) => Shift(data, -1);

    /// <summary>
    /// The game's short name: the last non-empty piece of the package identifier, or, without one,
    /// the product name without blanks in lower case.
    /// </summary>
    public static string GameName
    {
        get
        {
            var pieces = Application.PackageIdentifier.Split('.', StringSplitOptions.RemoveEmptyEntries);
            if (pieces.Length > 0)
            {
                return pieces[^1];
            }

            return string.Concat(Application.ProductName.Where(c => !char.IsWhiteSpace(c))).ToLowerInvariant();
        }
    }

    private static byte[] Shift(byte[] data, int sign)
    {
        var key = CryptoKey;
        var result = new byte[data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            result[i] = unchecked((byte)(data[i] + (sign * key[i % key.Length])));
        }

        return result;
    }
}
