using System.Net.Http.Headers;
using System.Text;

namespace Lumex;

public sealed partial class Http
{
    /// <summary>
    /// One attempt. Our own time limit and retries decide when to give up, so the client itself
    /// never times a request out.
    /// </summary>
    private static readonly HttpClient defaultClient = new() { Timeout = Timeout.InfiniteTimeSpan };

    private static HttpClient? clientOverride;

    /// <summary>The client every attempt goes through; tests put one over a fake handler in its place (null for the real one).</summary>
    internal static HttpClient Client
    {
        get => clientOverride ?? defaultClient;
        set => clientOverride = value;
    }

    /// <summary>
    /// One web call, run on the thread pool from start to finish so nothing of it waits for the
    /// main thread; the task polls <see cref="IsDone"/> once per frame.
    /// </summary>
    private sealed class Attempt : IDisposable
    {
        private const int ChunkSize = 16 * 1024;

        private readonly Task<AttemptResult> call;

        // Disposed once the call has ended; the lock keeps a late Cancel off a disposed source.
        private readonly CancellationTokenSource cancellation = new();
        private readonly Lock gate = new();
        private bool disposed;
        private long received;
        private long length = -1;

        internal Attempt(HttpClient client, string method, string url, string? postData, List<KeyValuePair<string, string>> headers)
        {
            var token = cancellation.Token;
            call = Task.Run(() => SendAsync(client, method, url, postData, headers, token));

            // Queued, never inline: a Cancel whose callbacks end the call must not dispose the source under itself.
            call.ContinueWith(_ => Dispose(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }

        internal bool IsDone => call.IsCompleted;

        /// <summary>The outcome; only read once <see cref="IsDone"/> is true (the call never faults).</summary>
        // Read only once IsDone holds, from the frame loop's poll, so it never blocks.
#pragma warning disable RS0030
        internal AttemptResult Result => call.Result;
#pragma warning restore RS0030

        internal long Received => Interlocked.Read(ref received);

        /// <summary>Stops the call (the connection is dropped) once its time has run out; its result is not read.</summary>
        internal void Cancel()
        {
            lock (gate)
            {
                if (!disposed)
                {
                    cancellation.Cancel();
                }
            }
        }

        /// <summary>Frees the cancellation source; done by itself when the call ends.</summary>
        public void Dispose()
        {
            lock (gate)
            {
                if (!disposed)
                {
                    disposed = true;
                    cancellation.Dispose();
                }
            }
        }

        internal float Progress
        {
            get
            {
                var total = Interlocked.Read(ref length);
                return total > 0 ? Math.Clamp((float)Received / total, 0f, 1f) : 0f;
            }
        }

        private async Task<AttemptResult> SendAsync(
            HttpClient client, string method, string url, string? postData, List<KeyValuePair<string, string>> headers, CancellationToken token)
        {
            try
            {
                using var message = new HttpRequestMessage(new HttpMethod(method), url);
                if (postData != null)
                {
                    message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(postData));
                    message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
                }

                foreach (var (name, value) in headers)
                {
                    SetHeader(message, name, value);
                }

                using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                Interlocked.Exchange(ref length, response.Content.Headers.ContentLength ?? -1);
                var body = await ReadBodyAsync(response.Content, token).ConfigureAwait(false);
                var code = (int)response.StatusCode;
                var error = code >= 400 ? $"HTTP/{response.Version} {code} {response.ReasonPhrase}" : null;
                return new AttemptResult(code, error, Encoding.UTF8.GetString(body), ResponseHeaders(response));
            }
            catch (Exception ex)
            {
                return new AttemptResult(0, ex.Message, "", []);
            }
        }

        private async Task<byte[]> ReadBodyAsync(HttpContent content, CancellationToken token)
        {
            using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var chunk = new byte[ChunkSize];
            int read;
            while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
            {
                body.Write(chunk, 0, read);
                Interlocked.Add(ref received, read);
            }

            return body.ToArray();
        }

        private static void SetHeader(HttpRequestMessage message, string name, string value)
        {
            message.Headers.Remove(name);
            if (message.Headers.TryAddWithoutValidation(name, value))
            {
                return;
            }

            // Content headers such as Content-Type live on the body; a GET has none to carry them.
            if (message.Content != null)
            {
                message.Content.Headers.Remove(name);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        private static List<KeyValuePair<string, string>> ResponseHeaders(HttpResponseMessage response) =>
            response.Headers.Concat(response.Content.Headers)
                .Select(h => new KeyValuePair<string, string>(h.Key, string.Join(", ", h.Value)))
                .ToList();
    }
}
