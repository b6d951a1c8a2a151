using Raylib_cs;

namespace Engine.Desktop;

public sealed partial class RaylibBackend
{
    private bool fullscreen;

    // The windowed size and place to come back to after fullscreen, and to remember at the close.
    private (int Width, int Height, int X, int Y) windowed;

    /// <inheritdoc />
    public bool Fullscreen
    {
        get => fullscreen;
        set
        {
            if (value == fullscreen || disposed)
            {
                return;
            }

            if (value)
            {
                KeepWindowedPlace();
            }

            Raylib.ToggleBorderlessWindowed();
            fullscreen = value;
            DisplayWindow.Fullscreen = value;
        }
    }

    /// <inheritdoc />
    public int MonitorRefreshRate
    {
        get
        {
            var rate = disposed ? 0 : Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            return rate > 0 ? rate : 60;
        }
    }

    /// <summary>F11, or Alt with Enter, switches fullscreen wherever the game is.</summary>
    private void ToggleFullscreenOnKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Fullscreen = !Fullscreen;
        }
    }

    private void KeepWindowedPlace()
    {
        var position = Raylib.GetWindowPosition();
        windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)position.X, (int)position.Y);
    }

    /// <summary>Keeps the windowed size and place for the next run; a fullscreen window keeps the one it left.</summary>
    private void RememberWindow()
    {
        if (!fullscreen)
        {
            KeepWindowedPlace();
        }

        if (windowed.Width > 0 && windowed.Height > 0)
        {
            DisplayWindow.Remember(windowed.Width, windowed.Height, windowed.X, windowed.Y);
            Settings.Save();
        }
    }

    /// <summary>The window's icon, drawn in code so no image file is needed.</summary>
    private static void SetIcon()
    {
        var icon = WindowIcon.Draw(1);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>
    /// Shows the title and an empty bar on the splash colour at once, on both buffers, so that the
    /// seconds of loading before the game draws its first frame are never a blank window.
    /// </summary>
    private static void DrawSplash(WindowOptions options)
    {
        var title = (options.Title ?? Application.ProductName).ToUpperInvariant();
        var splash = RaylibColors.ToRaylib(options.SplashColor);
        for (var buffer = 0; buffer < 2; buffer++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(splash);
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            var fontSize = Math.Max(20, width / 12);
            var textWidth = Raylib.MeasureText(title, fontSize);
            Raylib.DrawText(title, (width - textWidth) / 2, (height / 2) - (height / 10) - (fontSize / 2), fontSize, Raylib_cs.Color.White);
            var barWidth = width * 2 / 3;
            var barHeight = Math.Max(6, height / 40);
            Raylib.DrawRectangle((width - barWidth) / 2, (height / 2) + (height / 10), barWidth, barHeight, new Raylib_cs.Color(255, 255, 255, 64));
            Raylib.EndDrawing();
        }
    }
}
