using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Net;
using System.Text;

namespace TestSupport;

/// <summary>
/// A real HTTP server on 127.0.0.1 and a free port, so the client is tested over real sockets
/// without touching the network. Every request is recorded before <c>respond</c> answers it;
/// a responder that leaves the response open models a server that never answers.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Action<HttpListenerContext> respond;
    private readonly Task loop;

    public LocalServer(Action<HttpListenerContext> respond)
    {
        this.respond = respond;
        Url = $"http://127.0.0.1:{FreePort()}/";
        listener.Prefixes.Add(Url);
        listener.Start();
        loop = Task.Run(ServeAsync);
    }

    /// <summary>The server's base address, ending with a slash.</summary>
    public string Url { get; }

    public ConcurrentQueue<ReceivedRequest> Requests { get; } = new();

    /// <summary>Answers every request with <paramref name="status"/> and <paramref name="body"/>.</summary>
    public static LocalServer Answering(int status, string body = "") => Answering(status, Encoding.UTF8.GetBytes(body));

    /// <inheritdoc cref="Answering(int, string)"/>
    public static LocalServer Answering(int status, byte[] body) =>
        new(context =>
        {
            context.Response.StatusCode = status;
            if (body.Length > 0)
            {
                context.Response.OutputStream.Write(body);
            }

            context.Response.Close();
        });

    /// <summary>Takes every request and never answers it.</summary>
    public static LocalServer Silent() => new(_ => { });

    public void Dispose()
    {
        // Closing aborts the connections of requests that were never answered.
        listener.Close();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync().ConfigureAwait(false);
            var headers = context.Request.Headers.AllKeys
                .Where(k => k != null)
                .ToDictionary(k => k!, k => context.Request.Headers[k] ?? "", StringComparer.OrdinalIgnoreCase);
            Requests.Enqueue(new ReceivedRequest(context.Request.HttpMethod, context.Request.Url?.AbsolutePath ?? "", headers, body));
            respond(context);
        }
    }
}

/// <summary>What the server saw of one request.</summary>
public sealed record ReceivedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);
