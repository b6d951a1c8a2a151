namespace Engine.Desktop;

/// <summary>What <see cref="RaylibBackend.Screenshot"/> wrote.</summary>
/// <param name="Path">The PNG file.</param>
/// <param name="Width">Width in pixels.</param>
/// <param name="Height">Height in pixels.</param>
/// <param name="DistinctColors">How many different RGBA values the picture holds; 1 means a blank frame.</param>
public sealed record ScreenshotResult(string Path, int Width, int Height, int DistinctColors);
