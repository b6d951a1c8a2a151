namespace Engine;

/// <summary>A sound file (.wav, .ogg, .mp3, .flac), known by its path until the drawing or audio layer registers its own loader.</summary>
public sealed class AudioClip : ResourceHandle
{
    public AudioClip(string resourcePath, string fullPath)
        : base(resourcePath, fullPath)
    {
    }
}
