using Raylib_cs;

namespace Engine.Desktop;

public sealed partial class RaylibBackend
{
    /// <inheritdoc />
    public bool CaptureScreenshot(string path, int superSize) => Screenshot(path, superSize) != null;

    /// <summary>
    /// Writes a PNG of the frame to <paramref name="path"/> and reports how many distinct colours it holds.
    /// Called between <see cref="Render"/> and <see cref="EndFrame"/> it captures the frame being drawn;
    /// otherwise it draws the scene once more (unchanged since the last frame) and captures that.
    /// A <paramref name="scale"/> above 1 enlarges the picture that many times (smoothly, from the
    /// window's own pixels) before it is written.
    /// </summary>
    /// <returns>What was written, or null when writing failed (logged).</returns>
    public unsafe ScreenshotResult? Screenshot(string path, int scale = 1)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ObjectDisposedException.ThrowIf(disposed, this);
        var ownFrame = !drawing;
        if (ownFrame)
        {
            Raylib.BeginDrawing();
            DrawScene();
        }

        // Finish the queued batch so the capture holds everything drawn so far.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        ScreenshotResult? result = null;
        try
        {
            var colors = CountColors(image);
            if (scale > 1)
            {
                Raylib.ImageResize(&image, image.Width * scale, image.Height * scale);
            }

            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            if (Raylib.ExportImage(image, full) && File.Exists(full))
            {
                result = new ScreenshotResult(full, image.Width, image.Height, colors);
                Log.Info($"Screenshot {full}: {result.Width}x{result.Height}, {result.DistinctColors} distinct colours");
            }
            else
            {
                Log.Error($"Could not write the screenshot to {full}");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A folder that cannot be made (a file in its place, no permission, a bad name) loses the picture, never the game.
            Log.Error($"Could not write the screenshot to {path}: {ex.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
            if (ownFrame)
            {
                Raylib.EndDrawing();
            }
        }

        LastScreenshot = result ?? LastScreenshot;
        return result;
    }

    private static unsafe int CountColors(Image image)
    {
        var colors = Raylib.LoadImageColors(image);
        try
        {
            var seen = new HashSet<uint>();
            var pixels = new ReadOnlySpan<uint>(colors, image.Width * image.Height);
            foreach (var pixel in pixels)
            {
                seen.Add(pixel);
            }

            return seen.Count;
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
        }
    }
}
