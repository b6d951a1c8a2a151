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
}
