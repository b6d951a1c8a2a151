using System.Collections;
using System.Globalization;
using Engine;
using Lumex;

namespace Infrastructure;

/// <summary>
/// F12 takes a screenshot anywhere in the game: a PNG of the frame in the player's pictures folder
/// (the data folder when that one is missing or takes no files), named with the date and time, and
/// a toast that says where it went. A screenshot that cannot be written says so in the toast and
/// in the log; the game goes on.
/// </summary>
public sealed class ScreenshotKey : Component
{
    /// <summary>The key that takes a screenshot.</summary>
    public const Key CaptureKey = Key.F12;

    /// <summary>The start of the toast's text after a screenshot was saved; the file's path follows.</summary>
    public const string SavedText = "Screenshot saved to ";

    /// <summary>The start of the toast's text when it could not be; the folder follows.</summary>
    public const string FailedText = "Could not save the screenshot in ";

    private GameTask? capture;

    /// <summary>Where the pictures folder is looked up; tests point it elsewhere.</summary>
    internal static Func<string?> PicturesFolderSource { get; set; } = PicturesFolder.Find;

    /// <summary>After the first scene: creates the object that listens for the key; it survives scene changes.</summary>
    public static void Create()
    {
        if (GameObject.Find(nameof(ScreenshotKey)) is null)
        {
            var node = new GameObject(nameof(ScreenshotKey));
            GameObject.KeepAcrossScenes(node);
            node.AddComponent<ScreenshotKey>();
        }
    }

    /// <summary>A name no file in <paramref name="folder"/> has yet, from the local time <paramref name="now"/>.</summary>
    public static string FreeName(string folder, DateTime now)
    {
        var stem = string.Concat(Application.ProductName.Where(c => !char.IsWhiteSpace(c)))
            + "-" + now.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png");
        }

        return path;
    }

    protected override void Update()
    {
        // One screenshot at a time; a second press within the same frame has nothing new to show.
        if (Input.GetKeyDown(CaptureKey) && capture is not { IsRunning: true })
        {
            capture = StartTask(Capture());
        }
    }

    private static IEnumerator Capture()
    {
        // The frame as drawn, before the toast is on it.
        yield return Wait.EndOfFrame;
        var folder = PicturesFolder.Choose(SafePicturesFolder(), Application.PersistentDataPath);
        var path = FreeName(folder, LocalClock.Now);
        if (ScreenCapture.CaptureScreenshot(path) && File.Exists(path))
        {
            Log.Info("Screenshot saved to " + path);
            Toast.Show(SavedText + path);
        }
        else
        {
            Log.Warning("Could not save the screenshot " + path);
            Toast.Show(FailedText + folder);
        }
    }

    private static string? SafePicturesFolder()
    {
        try
        {
            return PicturesFolderSource();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Pictures folder");
            return null;
        }
    }
}
