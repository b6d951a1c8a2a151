using Engine;

namespace Lumex;

/// <summary>
/// The framework's text downloader. Every request runs as a resumable task on this component,
/// stepped once per frame, so its callbacks always come back on the main thread.
/// </summary>
public sealed partial class Http : Component
{
    private static Http? instance;

    /// <summary>Requests started through the static <c>DownloadText</c> forms and not finished yet; main thread only.</summary>
    internal static readonly List<Request> requests = new(16);

    /// <summary>
    /// Scaled game time at which the last queued request started. It begins far in the past so
    /// that the very first queued request is not held back.
    /// </summary>
    public float requestTime = float.NegativeInfinity;

    /// <summary>The downloader; created on first use on its own object, which survives scene changes.</summary>
    public static Http Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
            {
                var host = new GameObject("Http");
                GameObject.KeepAcrossScenes(host);
                host.AddComponent<Http>();
            }

            return instance!;
        }
    }

    /// <summary>Forgets the downloader and its pending requests, so each test starts from nothing.</summary>
    internal static void Reset()
    {
        instance = null;
        requests.Clear();
        clientOverride = null;
    }

    protected override void Awake() => instance = this;
}
