using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Lumex;

/// <summary>
/// A folder of downloaded files, each named after its address by a digest, never by anything in
/// the address itself: whatever an address holds ("..", slashes, a query, nothing at all), its
/// file is a plain name of hex digits inside this folder. Files are written whole or not at all.
/// </summary>
public sealed class DownloadFolder
{
    /// <summary>A folder of files ending in <paramref name="extension"/>.</summary>
    /// <param name="folder">The folder; it is made when the first file is stored.</param>
    /// <param name="extension">How every file's name ends, with its dot: letters and digits only after it.</param>
    public DownloadFolder(string folder, string extension)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(extension);
        if (extension.Length < 2 || extension[0] != '.' || !extension.Skip(1).All(char.IsAsciiLetterOrDigit))
        {
            throw new ArgumentException("An extension is a dot and letters or digits.", nameof(extension));
        }

        Folder = Path.GetFullPath(folder);
        Extension = extension;
    }

    /// <summary>The folder's full path.</summary>
    public string Folder { get; }

    /// <summary>How every file's name ends.</summary>
    public string Extension { get; }

    /// <summary>Where the file for <paramref name="url"/> is kept: the folder, and the SHA-256 of the address in hex.</summary>
    public string PathFor(string url) =>
        Path.Combine(Folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url ?? ""))) + Extension);

    /// <summary>The file for <paramref name="url"/> when it is there, else null.</summary>
    public string? Find(string url)
    {
        var path = PathFor(url);
        return File.Exists(path) ? path : null;
    }

    /// <summary>Keeps <paramref name="bytes"/> as the file for <paramref name="url"/>, replacing it whole.</summary>
    /// <returns>The file's path, or null when it could not be written (logged).</returns>
    public string? Store(string url, byte[] bytes)
    {
        var path = PathFor(url);
        try
        {
            AtomicFile.WriteAllBytes(path, bytes);
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The downloaded file for '{url}' could not be kept in '{Folder}': {ex.Message}");
            return null;
        }
    }
}
