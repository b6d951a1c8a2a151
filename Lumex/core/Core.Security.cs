using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Lumex;

public sealed partial class Core
{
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
