using System.Net;
using System.Text;
using Engine;
using Zan.Tests.Support;

namespace Zan.Tests.CrossAd;

/// <summary>
/// A launch of the game with the promotion list and its videos served by a real server on
/// 127.0.0.1: each test says what each path answers; a path it does not name gets a 404.
/// </summary>
public abstract class CrossAdTestBase : GameTestBase, IDisposable
{
    private readonly Dictionary<string, Action<HttpListenerContext>> routes = new(StringComparer.Ordinal);
    private readonly LocalServer server;

    protected CrossAdTestBase()
    {
        CrossAdCache.Forget();
        UiCrossAds.adId = "";
        server = new LocalServer(Respond);
        Backend.FetchAnswers.Enqueue(true);
    }

    protected string ServerUrl => server.Url;

    /// <summary>What a path no route names answers with; null for a 404.</summary>
    protected byte[]? EveryOtherPath { get; set; }

    /// <summary>The paths the server was asked for, in order.</summary>
    protected IReadOnlyList<string> Requested => server.Requests.Select(r => r.Path).ToList();

    protected string CacheFolder => Path.Combine(DataPath, CrossAdCache.CacheFolderName);

    /// <summary>
    /// The download events, as the recording back-end wrote them, with a duration written as "#":
    /// the server answers in wall time, so how many frames a download spans is not the test's to fix.
    /// </summary>
    protected IReadOnlyList<string> DownloadEvents =>
        Backend.Events.Where(e => e.StartsWith("LogEvent download_", StringComparison.Ordinal))
            .Select(e => System.Text.RegularExpressions.Regex.Replace(e, "duration=[0-9]+", "duration=#"))
            .ToList();

    void IDisposable.Dispose()
    {
        server.Dispose();
        CrossAdCache.Forget();
        UiCrossAds.openUrl = Application.OpenUrl;
        UiCrossAds.adId = "";

        // The game's statics are forgotten again by the next test's set-up.
        Dispose();
    }

    /// <summary>A small animated GIF of <paramref name="frames"/> frames.</summary>
    protected static byte[] Clip(int frames = 3) => CrossAdClips.Gif(frames);

    protected void Serve(string path, byte[] body) => routes[path] = context =>
    {
        context.Response.StatusCode = 200;
        context.Response.ContentLength64 = body.Length;
        context.Response.OutputStream.Write(body);
        context.Response.Close();
    };

    protected void Serve(string path, string body) => Serve(path, Encoding.UTF8.GetBytes(body));

    /// <summary>Promises the whole body, sends half of it and drops the connection.</summary>
    protected void ServeCutShort(string path, byte[] body) => routes[path] = context =>
    {
        context.Response.StatusCode = 200;
        context.Response.ContentLength64 = body.Length;
        context.Response.OutputStream.Write(body, 0, body.Length / 2);
        context.Response.OutputStream.Flush();
        context.Response.Abort();
    };

    /// <summary>Takes the request and never answers it.</summary>
    protected void ServeNothing(string path) => routes[path] = _ => { };

    /// <summary>A list JSON of (id, name, video address) entries.</summary>
    protected static string ListOf(params (string Id, string VideoUrl)[] items) =>
        "{\"videos\":[" + string.Join(",", items.Select(i =>
            $"{{\"id\":\"{i.Id}\",\"name\":\"{i.Id} title\",\"videoUrl\":\"{i.VideoUrl}\",\"installUrl\":\"https://store.example/{i.Id}?a={{adid}}&b={{adid}}&s={{source}}&v={{version}}\"}}")) + "]}";

    /// <summary>
    /// Starts the game with the list at "/list.txt", the allowed ids, and the cross promotion's
    /// start-up step; runs until the loader has finished and the video downloads have ended.
    /// </summary>
    protected void Launch(string names, string listPath = "/list.txt")
    {
        CrossAdCache.ConfigUrl = ServerUrl.TrimEnd('/') + listPath;
        GameConfig.CrossAd.names = names;
        StartGame(withEntryComponent: false);
        CrossAdCache.Initialize();
        Frames.RunUntil(Host, () => Completed);
        Frames.RunUntil(Host, () => CrossAdCache.downloading is null or { IsCompleted: true });
    }

    /// <summary>Every file under the test's folders that is not in the cache folder, with its bytes' length.</summary>
    protected Dictionary<string, long> FilesOutsideCache()
    {
        var root = Path.GetDirectoryName(DataPath)!;
        return Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(CacheFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .ToDictionary(f => f, f => new FileInfo(f).Length, StringComparer.Ordinal);
    }

    protected string[] CachedFiles() =>
        Directory.Exists(CacheFolder) ? Directory.GetFiles(CacheFolder).Select(f => Path.GetFileName(f)).ToArray() : [];

    private void Respond(HttpListenerContext context)
    {
        var path = context.Request.Url?.AbsolutePath ?? "";
        if (routes.TryGetValue(path, out var route))
        {
            route(context);
            return;
        }

        if (EveryOtherPath is { } body)
        {
            context.Response.StatusCode = 200;
            context.Response.OutputStream.Write(body);
            context.Response.Close();
            return;
        }

        context.Response.StatusCode = 404;
        context.Response.Close();
    }
}
