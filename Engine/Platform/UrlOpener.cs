using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Checks URLs and builds the command that hands them to the OS's browser launcher.</summary>
internal static class UrlOpener
{
    public static bool TryParse(string? url, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// The URL goes in as one argument with no shell in between, so nothing in it can be read as
    /// another option or command.
    /// </summary>
    public static ProcessStartInfo StartInfoFor(Uri uri, OsFamily os)
    {
        var info = new ProcessStartInfo(os switch
        {
            OsFamily.Windows => "explorer.exe",
            OsFamily.MacOS => "open",
            _ => "xdg-open",
        })
        {
            UseShellExecute = false,
        };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    public static bool Launch(ProcessStartInfo info) => HelperProgram.Start(info, "open a URL");
}
