using Engine;

namespace Lumex;

/// <summary>
/// One GET of a file into memory, run on the thread pool and polled from the main thread. The
/// bytes are handed over only when the answer was 200 and the whole body arrived (as long as the
/// server said, when it said); a body over the size limit is dropped and the call ended. Offline
/// runs fail at once without touching the network. The caller decides how long to wait and then
/// <see cref="Cancel"/>s.
/// </summary>
public sealed class FileDownload : IDisposable
{
    private const int ChunkSize = 16 * 1024;

    private readonly CancellationTokenSource cancellation = new();
    private readonly Lock gate = new();
    private readonly Task<Outcome> call;
    private long received;
    private long length = -1;
    private bool ended;

    private FileDownload(string url, long maxBytes)
    {
        Url = url;
        if (Application.ForceOffline)
        {
            call = Task.FromResult(new Outcome(0, null, Http.OfflineError));
            End();
            return;
        }

        var token = cancellation.Token;
        call = Task.Run(() => GetAsync(url, maxBytes, token));
        call.ContinueWith(_ => End(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>The address fetched.</summary>
    public string Url { get; }

    /// <summary>True once the call has ended, well or not.</summary>
    public bool IsDone => call.IsCompleted;

    /// <summary>How much of the body has arrived, 0 to 1 (0 while the size is unknown).</summary>
    public float Progress
    {
        get
        {
            var total = Interlocked.Read(ref length);
            return total > 0 ? Math.Clamp((float)Interlocked.Read(ref received) / total, 0f, 1f) : 0f;
        }
    }

    /// <summary>The answer's status code once done; 0 when no answer came.</summary>
    public int StatusCode => Finished?.Code ?? 0;

    /// <summary>The whole body of a 200 answer once done; null otherwise.</summary>
    public byte[]? Bytes => Finished?.Bytes;

    /// <summary>Why there are no bytes, once done; empty when there are.</summary>
    public string Error => Finished?.Error ?? "";

    // Read only once the call has completed, so it never blocks; GetAsync catches everything itself.
#pragma warning disable RS0030
    private Outcome? Finished => call.IsCompleted ? call.Result : null;
#pragma warning restore RS0030

    /// <summary>Starts fetching <paramref name="url"/> with "Accept: */*", keeping at most <paramref name="maxBytes"/> of body.</summary>
    /// <param name="url">An absolute http or https address.</param>
    /// <param name="maxBytes">The largest body taken; a bigger one fails.</param>
    public static FileDownload Start(string url, long maxBytes) => new(url, maxBytes);

    /// <summary>Ends the call (the connection is dropped); it then fails. Safe to call at any time, and again.</summary>
    public void Cancel()
    {
        lock (gate)
        {
            if (!ended)
            {
                cancellation.Cancel();
            }
        }
    }

    /// <summary>Ends the call if it still runs; its resources go when it has ended.</summary>
    public void Dispose() => Cancel();

    private void End()
    {
        lock (gate)
        {
            if (!ended)
            {
                ended = true;
                cancellation.Dispose();
            }
        }
    }

    private async Task<Outcome> GetAsync(string url, long maxBytes, CancellationToken token)
    {
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, url);
            message.Headers.TryAddWithoutValidation("Accept", "*/*");
            using var response = await Http.Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            if (code != 200)
            {
                return new Outcome(code, null, $"HTTP {code} {response.ReasonPhrase}");
            }

            var declared = response.Content.Headers.ContentLength;
            if (declared > maxBytes)
            {
                return new Outcome(code, null, $"the file has {declared} bytes, more than the {maxBytes} allowed");
            }

            Interlocked.Exchange(ref length, declared ?? -1);
            using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var chunk = new byte[ChunkSize];
            int read;
            while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > maxBytes)
                {
                    return new Outcome(code, null, $"the file is longer than the {maxBytes} bytes allowed");
                }

                body.Write(chunk, 0, read);
                Interlocked.Add(ref received, read);
            }

            if (declared is { } expected && body.Length != expected)
            {
                return new Outcome(code, null, $"the answer ended after {body.Length} of {expected} bytes");
            }

            return new Outcome(code, body.ToArray(), "");
        }
        catch (OperationCanceledException)
        {
            return new Outcome(0, null, "the download was stopped");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or InvalidOperationException or UriFormatException)
        {
            return new Outcome(0, null, ex.Message);
        }
    }

    private sealed record Outcome(int Code, byte[]? Bytes, string Error);
}
