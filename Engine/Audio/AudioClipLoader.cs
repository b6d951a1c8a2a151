namespace Engine.Audio;

/// <summary>
/// Lets <see cref="Resources"/> read sounds: <c>Resources.Load&lt;AudioClip&gt;("Sounds/gem")</c>.
/// Everything under "Musics/" is long and loops, so those clips are streamed.
/// </summary>
public static class AudioClipLoader
{
    /// <summary>The folder whose clips are streamed.</summary>
    public const string MusicFolder = "Musics/";

    /// <summary>Registers the WAV reader with <see cref="Resources"/>; runs at launch, and tests call it directly.</summary>
    public static void Register() =>
        Resources.RegisterLoader<AudioClip>([".wav"], (file, path) =>
            AudioClip.TryLoad(file, streamed: path.StartsWith(MusicFolder, StringComparison.OrdinalIgnoreCase)));
}
