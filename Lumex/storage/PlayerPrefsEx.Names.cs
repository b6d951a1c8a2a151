using System.Text;

namespace Lumex;

public static partial class PlayerPrefsEx
{
    /// <summary>Base64 of the scrambled UTF-8 bytes of <paramref name="value"/>.</summary>
    public static string EncryptString(string value) =>
        Convert.ToBase64String(Core.Encrypt(Encoding.UTF8.GetBytes(value)));

    /// <summary>
    /// <see cref="EncryptString"/> with the Base64 signs swapped for letters, so it is a file name
    /// of letters and digits only. It depends on the key: another key cannot find the files.
    /// </summary>
    public static string EncryptName(string value) =>
        EncryptString(value).Replace('+', 's').Replace('/', 'g').Replace('=', 'n').Replace('.', 'x');
}
