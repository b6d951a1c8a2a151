using Engine;
using Lumex;

namespace Infrastructure;

/// <summary>
/// Start-up pipeline of the services. Start-up steps register ordered actions and named text
/// downloads; in its first frame the loader runs the pre-load actions, then the downloads, then
/// the post-load actions, each in turn, and raises <see cref="OnLoadCompleted"/> once.
/// Everything is static except the component that drives the run.
/// </summary>
public sealed partial class Loader : Component
{
    /// <summary>Run before the downloads; emptied once they have run.</summary>
    internal static readonly List<OrderedAction> preloadActions = [];

    /// <summary>Run after the downloads; emptied once they have run.</summary>
    internal static readonly List<OrderedAction> postloadActions = [];

    /// <summary>Never emptied, so the texts stay readable for the whole run.</summary>
    internal static readonly List<DownloadText> downloadTexts = [];

    /// <summary>How a download is fetched; tests swap in their own to control when, and whether, it answers.</summary>
    internal static Action<string, Action<string?>> download = DownloadWithHttp;

    /// <summary>Registers work to run, by ascending <paramref name="order"/>, before the downloads.</summary>
    public static void AddPreloadAction(int order, Func<Task> action) =>
        preloadActions.Add(new OrderedAction { order = order, action = action });

    /// <summary>Registers work to run, by ascending <paramref name="order"/>, after the downloads.</summary>
    public static void AddPostloadAction(int order, Func<Task> action) =>
        postloadActions.Add(new OrderedAction { order = order, action = action });

    /// <summary>Registers a text to fetch with a plain GET; a repeated name adds another record.</summary>
    public static void AddDownload(string name, string url) =>
        downloadTexts.Add(new DownloadText { name = name, url = url });

    /// <summary>
    /// The text of the first download named <paramref name="name"/>: null when there is none, or
    /// when <paramref name="onlyChanged"/> is set and the text is the same as last time; the
    /// empty string when nothing arrived.
    /// </summary>
    public static string? GetDownloadedText(string name, bool onlyChanged)
    {
        var found = downloadTexts.Find(d => string.Equals(d.name, name, StringComparison.Ordinal));
        if (found == null || (onlyChanged && !found.changed))
        {
            return null;
        }

        return found.text;
    }

    /// <summary>Back to a launch with nothing registered, for tests.</summary>
    internal static void Reset()
    {
        preloadActions.Clear();
        postloadActions.Clear();
        downloadTexts.Clear();
        onLoadCompleted = null;
        download = DownloadWithHttp;
    }

    // No time limit of the client's own and no retry: the loader holds each download for at most
    // five seconds itself and a late answer still fills the record.
    private static void DownloadWithHttp(string url, Action<string?> onCompleted) =>
        Http.DownloadText(url, onCompleted, timeout: 0, efforts: 1);

    /// <summary>Pre-load, downloads, post-load, completion. Every await resumes on the main thread.</summary>
    private static async Task RunAsync()
    {
        await RunList(preloadActions, "pre-load").ConfigureAwait(true);
        await Task.WhenAll(downloadTexts.ToArray().Select(Download)).ConfigureAwait(true);
        await RunList(postloadActions, "post-load").ConfigureAwait(true);
        RaiseLoadCompleted();
    }

    private static async Task RunList(List<OrderedAction> list, string listName)
    {
        // Unstable and that is fine: nothing relies on the order of equal keys. CompareTo rather
        // than subtraction, which overflows for keys far apart.
        list.Sort((x, y) => x.order.CompareTo(y.order));
        foreach (var item in list.ToArray())
        {
            try
            {
                var task = item.action();
                if (task != null)
                {
                    await task.ConfigureAwait(true);
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Loader {listName} action {item.order}");
            }
        }

        list.Clear();
    }

    /// <summary>One registered start-up action.</summary>
    public sealed class OrderedAction
    {
        /// <summary>Sort key; lower runs earlier.</summary>
        public int order;

        /// <summary>Called once; its task is awaited before the next action starts.</summary>
        public Func<Task> action = () => Task.CompletedTask;
    }

    private static Action? onLoadCompleted;

    /// <summary>
    /// Raised once, after the post-load actions; a handler added after that is never called.
    /// Adding and removing are lock-free, so any thread may subscribe.
    /// </summary>
    public static event Action? OnLoadCompleted
    {
        add => LockFreeEvent.Add(ref onLoadCompleted, value);
        remove => LockFreeEvent.Remove(ref onLoadCompleted, value);
    }

    /// <summary>Calls every handler in subscription order, each guarded, then forgets them all.</summary>
    private static void RaiseLoadCompleted()
    {
        if (Volatile.Read(ref onLoadCompleted) is { } handlers)
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                try
                {
                    ((Action)handler)();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, "Loader.OnLoadCompleted handler");
                }
            }
        }

        Interlocked.Exchange(ref onLoadCompleted, null);
    }
}
