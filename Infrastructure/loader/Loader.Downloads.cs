using Engine;
using Lumex;

namespace Infrastructure;

public sealed partial class Loader
{
    /// <summary>Longest a download may hold up the start-up, in real seconds, whatever the time scale.</summary>
    private const float DownloadLimit = 5f;

    private const float DownloadCheckInterval = 0.1f;

    private const string DigestKeyPrefix = "Brisko.Loader.Request.";

    /// <summary>Fetches one record; finishes when the answer came or the limit passed, whichever is first.</summary>
    private static async Task Download(DownloadText request)
    {
        var waiting = true;
        try
        {
            download(request.url, text =>
            {
                waiting = false;
                OnDownloaded(request, text);
            });
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Loader download {request.name}");
            return;
        }

        // Checks are anchored to the start so rounding to whole frames cannot add up over the wait.
        var started = Time.RealtimeSinceStartup;
        for (var check = 1; waiting && Time.RealtimeSinceStartup - started < DownloadLimit; check++)
        {
            var due = started + (check * DownloadCheckInterval);
            await Awaitable.Until(() => Time.RealtimeSinceStartup >= due).ConfigureAwait(true);
        }
    }

    /// <summary>Keeps a non-empty text and marks it changed when its digest differs from the stored one.</summary>
    private static void OnDownloaded(DownloadText request, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var key = DigestKeyPrefix + request.name;
        var digest = Core.ComputeMD5(text, string.Empty);
        request.text = text;
        request.changed = !string.Equals(digest, Settings.GetString(key, ""), StringComparison.Ordinal);
        if (request.changed)
        {
            Settings.SetString(key, digest);
        }
    }

    /// <summary>One registered download and what it brought.</summary>
    public sealed class DownloadText
    {
        /// <summary>True when the last text that arrived differs from the one stored before it.</summary>
        public bool changed;

        /// <summary>The key callers read the text by; also names its stored digest.</summary>
        public string name = "";

        public string url = "";

        /// <summary>Empty until a non-empty answer arrives.</summary>
        public string text = "";
    }
}
