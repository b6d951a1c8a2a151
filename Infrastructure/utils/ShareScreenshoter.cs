using System.Collections;
using Engine;
using Lumex;

namespace Infrastructure;

/// <summary>
/// Shares a picture of the screen: once its object is up it captures the frame, at twice the
/// screen's resolution, into the game's own picture in the data folder, waits for the file, hands
/// it to <see cref="Utils.ShareFile"/> with <see cref="description"/>, and removes its object.
/// </summary>
public sealed class ShareScreenshoter : Component
{
    /// <summary>The tag and words of the line logged before the capture.</summary>
    public const string CapturingLog = "[Utils]  Capturing screenshot into ";

    /// <summary>How many times the screen's resolution the picture is taken at.</summary>
    public const int SuperSize = 2;

    /// <summary>Real seconds between looks for the written file.</summary>
    public const float PollSeconds = 0.1f;

    /// <summary>
    /// Real seconds the sharer waits for the file before it gives up with a warning: a capture that
    /// never writes (no window, a full disk) must not leave a sharer waiting for the rest of the run.
    /// </summary>
    public const float GiveUpSeconds = 10f;

    /// <summary>The text shared with the picture.</summary>
    public string description = string.Empty;

    /// <summary>The picture's file: the game's name with ".png", in the application data folder.</summary>
    public static string FilePath => Path.Combine(Application.PersistentDataPath, Core.GameName + ".png");

    /// <summary>Sets the text shared with the picture.</summary>
    /// <returns>This component, for chaining after <c>AddComponent</c>.</returns>
    public ShareScreenshoter Setup(string description)
    {
        this.description = description ?? string.Empty;
        return this;
    }

    /// <summary>Captures the screen as it is at the end of this frame and shares it with <paramref name="description"/>.</summary>
    public static ShareScreenshoter Share(string description)
    {
        var host = new GameObject(nameof(ShareScreenshoter));
        GameObject.KeepAcrossScenes(host);
        return host.AddComponent<ShareScreenshoter>().Setup(description);
    }

    protected override void Start() => StartTask(CaptureAndShare());

    private IEnumerator CaptureAndShare()
    {
        var path = FilePath;
        Log.Info(CapturingLog + path);

        // The last run's picture must not pass for this one's if this capture fails.
        TryDelete(path);
        yield return Wait.EndOfFrame;
        ScreenCapture.CaptureScreenshot(path, SuperSize);

        var since = Time.RealtimeSinceStartup;
        while (!File.Exists(path))
        {
            if (Time.RealtimeSinceStartup - since >= GiveUpSeconds)
            {
                Log.Warning($"[Utils] The screenshot {path} was not written within {GiveUpSeconds:0} s; nothing shared.");
                GameObject.Destroy(GameObject);
                yield break;
            }

            yield return Wait.Realtime(PollSeconds);
        }

        Utils.ShareFile(path, description);
        GameObject.Destroy(GameObject);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Utils] The previous screenshot {path} could not be removed: {ex.Message}");
        }
    }
}
