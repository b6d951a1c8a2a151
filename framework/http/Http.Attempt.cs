using System.Net.Http.Headers;
using System.Text;

namespace Lumex;

public sealed partial class Http
{
    /// <summary>
    /// One attempt. Our own time limit and retries decide when to give up, so the client itself
    /// never times a request out.
    /// </summary>
    private static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>
    /// One web call, run on the thread pool from start to finish so nothing of it waits for the
    /// main thread; the task polls <see cref="IsDone"/> once per frame.
    /// </summary>
    private sealed class Attempt
    {
        private const int ChunkSize = 16 * 1024;

        private readonly Task<AttemptResult> call;
        private long received;
        private long length = -1;

        internal Attempt(HttpClient client, string method, string url, string? postData, List<KeyValuePair<string, string>> headers)
        {
            call = Task.Run(() => SendAsync(client, method, url, postData, headers));
        }

        internal bool IsDone => call.IsCompleted;

        /// <summary>The outcome; only read once <see cref="IsDone"/> is true (the call never faults).</summary>
        // Read only once IsDone holds, from the frame loop's poll, so it never blocks.
#pragma warning disable RS0030
        internal AttemptResult Result => call.Result;
#pragma warning restore RS0030

        internal long Received => Interlocked.Read(ref received);

        internal float Progress
        {
            get
            {
                var total = Interlocked.Read(ref length);
                return total > 0 ? Math.Clamp((float)Received / total, 0f, 1f) : 0f;
            }
        }

        private async Task<AttemptResult> SendAsync(
            HttpClient client, string method, string url, string? postData, List<KeyValuePair<string, string>> headers)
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

                using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
                Interlocked.Exchange(ref length, response.Content.Headers.ContentLength ?? -1);
                var body = await ReadBodyAsync(response.Content).ConfigureAwait(false);
                var code = (int)response.StatusCode;
                var error = code >= 400 ? $"HTTP/{response.Version} {code} {response.ReasonPhrase}" : null;
                return new AttemptResult(code, error, Encoding.UTF8.GetString(body), ResponseHeaders(response));
            }
            catch (Exception ex)
            {
                return new AttemptResult(0, ex.Message, "", []);
            }
        }

        private async Task<byte[]> ReadBodyAsync(HttpContent content)
        {
            using var stream = await content.ReadAsStreamAsync().ConfigureAwait(false);
            using var body = new MemoryStream();
            var chunk = new byte[ChunkSize];
            int read;
            while ((read = await stream.ReadAsync(chunk).ConfigureAwait(false)) > 0)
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
