/*
 * Builds the texts Transfer logs around an attempt: the request before it, then either the
 * response or, in an offline run, the refusal in place of a call. The methods only format what
 * they are given and change no request state.
 */
using System.Text;

namespace Lumex;

public sealed partial class Http
{
    /// <summary>The error text of a request refused because the game runs offline.</summary>
    public const string OfflineError = "Offline: the game does not use the network in this run.";

    private static string DescribeRequest(string method, Request request)
    {
        var text = new StringBuilder().Append('\n').Append(method).Append(' ').Append(request.url);
        if (request.header != null)
        {
            // Lists the caller's headers alone; the fixed ones that MergeHeaders adds do not
            // appear here.
            text.Append("\nHeader: ").Append(Readable(request.header));
        }

        if (request.postData != null)
        {
            text.Append("\nPostData:").Append(request.postData);
        }

        return text.Append('\n').ToString();
    }

    /// <summary>
    /// A null result means the attempt timed out: the headers then print as {} and bytes is what
    /// had arrived by that moment.
    /// </summary>
    private static string DescribeResponse(string method, string url, long bytes, AttemptResult? result) =>
        new StringBuilder()
            .Append("\nDownloaded ").Append(bytes).Append(" Bytes from ").Append(method).Append(' ').Append(url)
            .Append("\nHeader: ").Append(Readable(result?.Headers ?? []))
            .Append("\nError: ").Append(result?.Error ?? "No error")
            .Append('\n').Append(result?.Text ?? "")
            .Append('\n')
            .ToString();

    private static string DescribeOffline(string method, string url) =>
        new StringBuilder()
            .Append("\nDownloaded 0 Bytes from ").Append(method).Append(' ').Append(url)
            .Append("\nError: ").Append(OfflineError)
            .Append('\n')
            .ToString();

    private static string Readable(IEnumerable<KeyValuePair<string, string>> headers) =>
        "{" + string.Join(" ", headers.Select(h => $"[{h.Key}]:[{h.Value}]")) + "}";
}
