using System.Text;
using Engine;

namespace Lumex;

/// <summary>
/// The framework's text downloader. Every request runs as a resumable task on this component,
/// stepped once per frame, so its callbacks always come back on the main thread.
/// </summary>
public sealed partial class Http : Component
{
    private static Http? instance;

    /// <summary>Requests started through the static <c>DownloadText</c> forms and not finished yet; main thread only.</summary>
    internal static readonly List<Request> requests = new(16);

    /// <summary>
    /// Scaled game time at which the last queued request started. It begins far in the past so
    /// that the very first queued request is not held back.
    /// </summary>
    public float requestTime = float.NegativeInfinity;

    /// <summary>The downloader; created on first use on its own object, which survives scene changes.</summary>
    public static Http Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
            {
                var host = new GameObject("Http");
                GameObject.KeepAcrossScenes(host);
                host.AddComponent<Http>();
            }

            return instance!;
        }
    }

    /// <summary>Forgets the downloader and its pending requests, so each test starts from nothing.</summary>
    internal static void Reset()
    {
        instance = null;
        requests.Clear();
        clientOverride = null;
    }

    protected override void Awake() => instance = this;

    /// <summary>Progress of one request.</summary>
    public enum Status
    {
        Ready = 0,
        Downloading = 1,
        Done = 2,
        NetworkError = 3,
        ServerError = 4,
    }

    /// <summary>What one finished attempt brought back; <c>Code</c> is 0 when no answer came.</summary>
    private sealed record AttemptResult(int Code, string? Error, string Text, IReadOnlyList<KeyValuePair<string, string>> Headers);

    /// <summary>One text download and its progress.</summary>
    public sealed class Request
    {
        /// <summary>Where the request stands; updated on every attempt.</summary>
        public Status status = Status.Ready;

        /// <summary>Seconds of scaled game time one attempt may take; 0 or less waits as long as it takes.</summary>
        public int timeout;

        /// <summary>Attempts still allowed; a value below 1 still makes one attempt.</summary>
        public int efforts = 1;

        /// <summary>When set, the request starts at least one second of game time after the previous queued one.</summary>
        public bool queued;

        public string url = "";

        /// <summary>JSON body; when given, even empty, the request is a POST.</summary>
        public string? postData;

        /// <summary>Extra request headers, applied after the fixed ones and replacing them by name.</summary>
        public IReadOnlyDictionary<string, string>? header;

        /// <summary>Called once at the end with the final status and the body, or null on failure.</summary>
        public Action<Status, string?>? onCompleted;

        /// <summary>Called every frame while an attempt runs, with the transfer progress from 0 to 1.</summary>
        public Action<float>? onProgress;
    }

    /// <summary>The error text of a request refused because the game runs offline.</summary>
    public const string OfflineError = "Offline: the game does not use the network in this run.";

    private static string DescribeRequest(string method, Request request)
    {
        var text = new StringBuilder().Append('\n').Append(method).Append(' ').Append(request.url);
        if (request.header != null)
        {
            text.Append("\nHeader: ").Append(Readable(request.header));
        }

        if (request.postData != null)
        {
            text.Append("\nPostData:").Append(request.postData);
        }

        return text.Append('\n').ToString();
    }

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
