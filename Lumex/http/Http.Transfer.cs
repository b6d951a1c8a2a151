/*
 * Drives one request from start to final callback as an iterator resumed by the frame loop.
 * Transfer merges the headers, hands the web call to an Attempt on the thread pool and polls it
 * between yields, so request fields and callbacks are touched only by the iterator's own steps.
 * Queued requests share requestTime to space their starts. Every normal ending takes the request
 * off the pending list before Complete runs its callback.
 */
using System.Collections;
using Engine;

namespace Lumex;

public sealed partial class Http
{
    private const char ByteOrderMark = '\uFEFF';

    private static readonly KeyValuePair<string, string>[] fixedHeaders =
    [
        new("Accept", "*/*"),
        new("Cache-Control", "no-cache, no-store, must-revalidate"),
    ];

    /// <summary>One request: optional queue spacing, then up to <c>efforts</c> attempts one second of game time apart.</summary>
    private IEnumerator Transfer(Request request)
    {
        if (request.queued)
        {
            while (Time.TimeSinceStart - requestTime < 1f)
            {
                yield return null;
            }

            // Stamped with no yield after the check, so another waiting request sees the new time
            // and holds on: three queued together at 10 s start near 10, 11 and 12 s.
            requestTime = Time.TimeSinceStart;
        }

        var method = request.postData != null ? "POST" : "GET";
        // Written back to the request, whose efforts field then counts down the attempts left; 0
        // or -3 becomes 1.
        request.efforts = Math.Max(1, request.efforts);
        while (request.efforts > 0)
        {
            request.efforts--;
            var headers = MergeHeaders(request.header);
            Log.Info(DescribeRequest(method, request));

            if (Application.ForceOffline)
            {
                // Offline means no network at all: fail as a request that found no connection, without retrying.
                Log.Info(DescribeOffline(method, request.url));
                request.status = Status.NetworkError;
                break;
            }

            var start = Time.TimeSinceStart;
            request.status = Status.Downloading;
            var attempt = new Attempt(Client, method, request.url, request.postData, headers);
            var timedOut = false;
            while (!attempt.IsDone)
            {
                Notify(request.onProgress, attempt.Progress);
                // The limit is per attempt, as start is taken anew each round, and is checked once
                // per frame, so an attempt can overrun it by a frame.
                if (request.timeout > 0 && Time.TimeSinceStart - start > request.timeout)
                {
                    // Dropped, so a server that never answers does not keep a connection per attempt.
                    attempt.Cancel();
                    timedOut = true;
                    break;
                }

                yield return null;
            }

            // After a timeout the call may still be winding down, and reading its Result would
            // block the main thread.
            var result = timedOut ? null : attempt.Result;
            Log.Info(DescribeResponse(method, request.url, attempt.Received, result));
            if (result is { Code: 200 })
            {
                requests.Remove(request);
                request.efforts = 0;
                request.status = Status.Done;
                Complete(request, StripByteOrderMark(result.Text));
                yield break;
            }

            // Timeouts, failed connections (code 0) and answers below 400 other than 200, such as
            // 204, count as NetworkError; 404 or 500 is ServerError.
            request.status = result is { Code: >= 400 } ? Status.ServerError : Status.NetworkError;
            if (request.efforts > 0)
            {
                yield return Wait.Seconds(1f);
            }
        }

        requests.Remove(request);
        Complete(request, null);
    }

    /// <summary>The fixed headers, then the caller's in their order; a caller's header replaces one of the same name.</summary>
    private static List<KeyValuePair<string, string>> MergeHeaders(IReadOnlyDictionary<string, string>? extra)
    {
        var merged = new List<KeyValuePair<string, string>>(fixedHeaders);
        foreach (var (name, value) in extra ?? Enumerable.Empty<KeyValuePair<string, string>>())
        {
            // Header names ignore case, so a caller's "accept" takes the slot of "Accept" instead
            // of being sent beside it.
            var at = merged.FindIndex(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
            if (at >= 0)
            {
                merged[at] = new(name, value);
            }
            else
            {
                merged.Add(new(name, value));
            }
        }

        return merged;
    }

    private static string StripByteOrderMark(string text) =>
        text.Length > 0 && text[0] == ByteOrderMark ? text[1..] : text;

    /// <summary>
    /// Catches what the callback throws; otherwise the exception would end the Transfer iterator
    /// and onCompleted would never run.
    /// </summary>
    private static void Notify(Action<float>? onProgress, float progress)
    {
        try
        {
            onProgress?.Invoke(progress);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Http onProgress");
        }
    }

    private static void Complete(Request request, string? text)
    {
        try
        {
            request.onCompleted?.Invoke(request.status, text);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Http onCompleted");
        }
    }
}
