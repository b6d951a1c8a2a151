/*
 * Names the states Transfer moves a request through, each retry returning to Downloading.
 */
namespace Lumex;

public sealed partial class Http
{
    /// <summary>Progress of one request.</summary>
    public enum Status
    {
        Ready = 0,
        Downloading = 1,
        Done = 2,
        NetworkError = 3,
        ServerError = 4,
    }
}
