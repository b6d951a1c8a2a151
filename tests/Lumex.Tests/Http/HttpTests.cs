/*
 * Checks the downloader's results, retries, headers, time limit, offline behaviour and logging
 * against local servers or a handler that never answers. Requests advance only while the host runs
 * frames, so tests start one, run frames until its callback fills results, then look at the server
 * and the log. Http keeps static state, which is reset before a host is created and again on
 * disposal.
 */
using System.Text;
using Engine;

namespace Lumex.Tests;

public sealed class HttpTests : IDisposable
{
    private readonly LogCapture log = new();
    /// <summary>
    /// Not readonly, because UseFrameStep swaps in a host with another step.
    /// </summary>
    private EngineHost host;
    /// <summary>
    /// One entry per callback, so comparing the whole list also proves that a request reported only
    /// once.
    /// </summary>
    private readonly List<(Http.Status Status, string? Text)> results = [];

    public HttpTests()
    {
        Http.Reset();
        host = Frames.CreateHost();
    }

    public void Dispose()
    {
        // The flag is static and would otherwise keep later tests offline.
        Application.ForceOffline = false;
        Http.Reset();
        host.Dispose();
        log.Dispose();
    }

    [Theory]
    [InlineData(200, Http.Status.Done, "ok")]
    [InlineData(204, Http.Status.NetworkError, null)]
    [InlineData(404, Http.Status.ServerError, null)]
    [InlineData(503, Http.Status.ServerError, null)]
    public void OnlyStatus200IsSuccessAndOneEffortReportsAtOnce(int code, Http.Status expected, string? expectedText)
    {
        using var server = LocalServer.Answering(code, code == 204 ? "" : "ok");

        var request = Get(server.Url);
        Frames.RunUntil(host, () => results.Count > 0);
        // The extra frames give an unwanted retry or second report time to show up before the
        // counts are checked.
        host.RunFrames(90);

        Assert.Equal([(expected, expectedText)], results);
        Assert.Equal(expected, request.status);
        Assert.Single(server.Requests);
        // A finished request must also leave the shared list.
        Assert.Empty(Http.requests);
    }

    [Fact]
    public void ThreeEffortsMakeThreeAttemptsOneSecondOfGameTimeApartAndReportOnce()
    {
        using var server = LocalServer.Answering(500, "down");

        Http.DownloadText(server.Url, null, null, (s, t) => results.Add((s, t)), efforts: 3);
        Frames.RunUntil(host, () => results.Count > 0);
        host.RunFrames(120);

        Assert.Equal([(Http.Status.ServerError, (string?)null)], results);
        Assert.Equal(3, server.Requests.Count);
        var sent = LineTimes("\nGET ");
        var answered = LineTimes("\nDownloaded ");
        Assert.Equal(3, sent.Count);
        Assert.Equal(3, answered.Count);
        for (var i = 0; i < 2; i++)
        {
            // The pause runs from one answer's log line to the next request's. The wait can end
            // only on a frame, so it may last up to one step over a second; 1e-4 allows for float
            // rounding.
            var pause = sent[i + 1] - answered[i];
            Assert.InRange(pause, 1.0 - 1e-4, 1.0 + Frames.Step + 1e-4);
        }
    }

    [Fact]
    public void LeadingByteOrderMarkIsRemovedFromTheText()
    {
        // The three bytes in front are the UTF-8 byte order mark, which would otherwise stay in
        // the string and upset a JSON reader.
        using var server = LocalServer.Answering(200, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"a\":1}")]);

        Get(server.Url);
        Frames.RunUntil(host, () => results.Count > 0);

        Assert.Equal([(Http.Status.Done, "{\"a\":1}")], results);
    }

    [Theory]
    [InlineData(null, "GET", null)]
    [InlineData("", "POST", "application/json")]
    [InlineData("{\"score\":7}", "POST", "application/json")]
    public void PostDataTurnsTheRequestIntoAJsonPostEvenWhenEmpty(string? postData, string method, string? contentType)
    {
        using var server = LocalServer.Answering(200, "ok");

        // This callback gets only the text, so the Done status in the list is the test's own and
        // proves nothing about the request.
        Http.DownloadText(server.Url, postData, text => results.Add((Http.Status.Done, text)));
        Frames.RunUntil(host, () => results.Count > 0);

        var received = Assert.Single(server.Requests);
        Assert.Equal(method, received.Method);
        Assert.Equal(contentType, received.Headers.GetValueOrDefault("Content-Type"));
        // Null means a GET with no body, while an empty string is still a POST, with an empty body
        // and the JSON content type.
        Assert.Equal(postData ?? "", received.Body);
    }

    [Theory]
    [InlineData(null, null, "*/*", "no-cache, no-store, must-revalidate")]
    [InlineData("X-Game", "stack", "*/*", "no-cache, no-store, must-revalidate")]
    [InlineData("Accept", "application/json", "application/json", "no-cache, no-store, must-revalidate")]
    [InlineData("Cache-Control", "max-age=60", "*/*", "max-age=60")]
    public void FixedHeadersAreSentAndExtraHeadersReplaceThemByName(string? name, string? value, string accept, string cacheControl)
    {
        using var server = LocalServer.Answering(200, "ok");
        var extra = name == null ? null : new Dictionary<string, string> { [name] = value! };

        // The cast picks the overload whose callback takes only the text.
        Http.DownloadText(server.Url, null, extra, (Action<string?>)(text => results.Add((Http.Status.Done, text))));
        Frames.RunUntil(host, () => results.Count > 0);

        var headers = Assert.Single(server.Requests).Headers;
        Assert.Equal(accept, headers["Accept"]);
        Assert.Equal(cacheControl, headers["Cache-Control"]);
        if (name != null)
        {
            Assert.Equal(value, headers[name]);
        }
    }

    [Fact]
    public void TimeLimitIsMeasuredInScaledGameTime()
    {
        // This comes first because it disposes the current host and resets Http, which would drop
        // a request already started.
        UseFrameStep(0.1);
        using var server = LocalServer.Silent();
        Time.TimeScale = 0.5f;

        var request = Http.DownloadText(server.Url, null, null, (s, t) => results.Add((s, t)), timeout: 1);
        host.RunFrames(19); // 1.9 s of frames, 0.95 s of game time
        Assert.Empty(results);
        Assert.Equal(Http.Status.Downloading, request.status);

        // That makes 22 frames of 0.1 s, 2.2 s in all; at half speed this is 1.1 s, just past the
        // limit of 1.
        host.RunFrames(3); // 1.1 s of game time
        Assert.Equal([(Http.Status.NetworkError, (string?)null)], results);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void OfflineEveryRequestFailsAtOnceWithoutTouchingTheNetwork(int efforts)
    {
        using var server = LocalServer.Answering(200, "ok");
        Application.ForceOffline = true;

        var request = Http.DownloadText(server.Url, null, null, (s, t) => results.Add((s, t)), efforts: efforts);
        // Two frames are enough even with three efforts, so being offline skips the pause between
        // attempts as well as the retries.
        host.RunFrames(2);

        Assert.Equal([(Http.Status.NetworkError, (string?)null)], results);
        Assert.Equal(Http.Status.NetworkError, request.status);
        Assert.Empty(server.Requests);
        Assert.Empty(Http.requests);
        Assert.Contains(log.Texts(LogLevel.Info), text => text.Contains("\nError: " + Http.OfflineError, StringComparison.Ordinal));
    }

    [Fact]
    public void AnAttemptWhoseTimeRunsOutIsCancelled()
    {
        var handler = new NeverAnswering();
        // The client's own timeout is switched off, so a cancelled token can come only from the
        // limit that Http applies.
        Http.Client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };

        Http.DownloadText("http://127.0.0.1:9/slow", null, null, (s, t) => results.Add((s, t)), timeout: 1);
        // The request has to reach the handler first; until then there is no token to look at.
        Frames.RunUntil(host, () => handler.Token is not null);
        Assert.False(handler.Token!.Value.IsCancellationRequested);

        Frames.RunUntil(host, () => results.Count > 0);

        Assert.True(handler.Token.Value.IsCancellationRequested);
        Assert.Equal([(Http.Status.NetworkError, (string?)null)], results);
    }

    [Fact]
    public void EachAttemptIsLoggedBeforeAndAfter()
    {
        using var server = LocalServer.Answering(200, "ok");

        Http.DownloadText(server.Url, "{}", new Dictionary<string, string> { ["X-Game"] = "stack" }, (Action<string?>)(text => results.Add((Http.Status.Done, text))));
        Frames.RunUntil(host, () => results.Count > 0);

        var lines = log.Texts(LogLevel.Info).ToList();
        // The line before the attempt carries the extra header and the post data, here an empty
        // JSON object.
        Assert.Contains($"\nPOST {server.Url}\nHeader: {{[X-Game]:[stack]}}\nPostData:{{}}\n", lines);
        var answer = Assert.Single(lines, l => l.StartsWith("\nDownloaded ", StringComparison.Ordinal));
        // The size is that of the body: "ok" is 2 bytes.
        Assert.StartsWith($"\nDownloaded 2 Bytes from POST {server.Url}\nHeader: {{", answer);
        Assert.EndsWith("}\nError: No error\nok\n", answer);
    }

    [Fact]
    public void TheDownloaderLivesOnItsOwnObjectThatSurvivesSceneChanges()
    {
        var http = Http.Instance;

        Assert.Same(http, Http.Instance);
        Assert.Equal("Http", http.GameObject.Name);
        Assert.True(http.GameObject.IsPersistent);
    }

    /// <summary>Takes a request and waits until it is cancelled, remembering the token it was given.</summary>
    private sealed class NeverAnswering : HttpMessageHandler
    {
        /// <summary>
        /// Carries the token from the sending side to the polling test. Continuations run
        /// asynchronously so that setting the result does not run them inside SendAsync.
        /// </summary>
        private readonly TaskCompletionSource<CancellationToken> taken = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>
        /// Null until a request arrives. The completion check comes first because Result would
        /// block on an unfinished task.
        /// </summary>
        public CancellationToken? Token => taken.Task.IsCompleted ? taken.Task.Result : null;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            taken.TrySetResult(cancellationToken);
            // Ends only by throwing when the token is cancelled, so the response below is never
            // returned.
            await Task.Delay(Timeout.Infinite, cancellationToken).ConfigureAwait(false);
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK);
        }
    }

    private Http.Request Get(string url) => Http.DownloadText(url, null, null, (s, t) => results.Add((s, t)));

    /// <summary>
    /// Gives the game time of the log lines with this prefix, in logged order. The prefix includes
    /// the leading line break that the downloader's entries start with.
    /// </summary>
    private List<float> LineTimes(string prefix) =>
        log.Lines.Where(l => l.Entry.Text.StartsWith(prefix, StringComparison.Ordinal)).Select(l => l.GameTime).ToList();

    /// <summary>
    /// The old host goes before the static state is reset, and the new one is created last, in the
    /// same order as a fresh test. Dispose then closes the new host, as the field points to it.
    /// </summary>
    private void UseFrameStep(double step)
    {
        host.Dispose();
        Http.Reset();
        host = Frames.CreateHost(step);
    }
}
