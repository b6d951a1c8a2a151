namespace Lumex;

public sealed partial class Http
{
    /// <summary>Starts the task for a prepared request; the request is not tracked in the pending list.</summary>
    public void DownloadText(Request request) => StartTask(Transfer(request));

    /// <summary>Downloads <paramref name="url"/>: a GET, or a JSON POST when <paramref name="postdata"/> is given.</summary>
    public static Request DownloadText(
        string url,
        string? postdata,
        IReadOnlyDictionary<string, string>? header,
        Action<Status, string?> onCompleted,
        Action<float>? onProgress = null,
        int timeout = 0,
        int efforts = 1)
    {
        var request = new Request
        {
            url = url,
            postData = postdata,
            header = header,
            onCompleted = onCompleted,
            onProgress = onProgress,
            timeout = timeout,
            efforts = efforts,
        };
        requests.Add(request);
        Instance.DownloadText(request);
        return request;
    }

    /// <summary>Like the full form; <paramref name="onCompleted"/> gets the body on success and null on failure.</summary>
    public static Request DownloadText(
        string url,
        string? postdata,
        IReadOnlyDictionary<string, string>? header,
        Action<string?> onCompleted,
        Action<float>? onProgress = null,
        int timeout = 0,
        int efforts = 1) =>
        DownloadText(url, postdata, header, (_, text) => onCompleted(text), onProgress, timeout, efforts);

    /// <summary>A plain GET; <paramref name="onCompleted"/> gets the body, or null on failure.</summary>
    public static Request DownloadText(string url, Action<string?> onCompleted, int timeout = 0, int efforts = 1) =>
        DownloadText(url, null, null, onCompleted, null, timeout, efforts);

    /// <summary>A GET, or a JSON POST when <paramref name="postdata"/> is given; <paramref name="onCompleted"/> gets the body, or null.</summary>
    public static Request DownloadText(string url, string? postdata, Action<string?> onCompleted, int timeout = 0, int efforts = 1) =>
        DownloadText(url, postdata, null, onCompleted, null, timeout, efforts);
}
