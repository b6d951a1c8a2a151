using Engine;
using Engine.Audio;

namespace Lumex;

public static partial class AudioManager
{
    /// <summary>
    /// Fades in track <paramref name="index"/> (wrapping past the last) of "Musics" at
    /// <paramref name="volume"/> of the player's music volume, fading the current one out. Without
    /// tracks, or when the clip does not load, the current track goes on.
    /// </summary>
    public static void PlayMusic(int index, float volume = 1f, float fadeInTime = 1f, float fadeOutTime = 1f)
    {
        if (index < 0)
        {
            Log.Warning($"AudioManager: no music track {index}; track numbers start at 0.");
            return;
        }

        var tracks = ResourceFiles.FindAll(MusicFolder, subfolders: false);
        if (tracks.Count > 0)
        {
            Play(tracks[index % tracks.Count], volume, fadeInTime, fadeOutTime);
        }
    }

    /// <summary>
    /// Plays a random track between <paramref name="fromIndex"/> and <paramref name="toIndex"/>
    /// (both included, clamped to the tracks there are), never the one chosen last time, even
    /// in an earlier run, unless the range holds only one track.
    /// </summary>
    public static void PlayRandom(int fromIndex, int toIndex, float volume = 0.2f, float fadeInTime = 1f, float fadeOutTime = 1f)
    {
        var tracks = ResourceFiles.FindAll(MusicFolder, subfolders: false);
        if (tracks.Count == 0)
        {
            return;
        }

        var low = Math.Clamp(Math.Min(fromIndex, toIndex), 0, tracks.Count - 1);
        var high = Math.Clamp(Math.Max(fromIndex, toIndex), 0, tracks.Count - 1);
        var last = LastRandomIndex;
        var chosen = low;
        if (high > low)
        {
            do
            {
                chosen = CosmeticRandom.Range(low, high + 1);
            }
            while (chosen == last);
        }

        LastRandomIndex = chosen;
        Play(tracks[chosen], volume, fadeInTime, fadeOutTime);
    }

    private static void Play(ResourceFiles.File track, float volume, float fadeInTime, float fadeOutTime)
    {
        if (mono is not { IsDestroyed: false } owner)
        {
            Log.Warning($"AudioManager: not started; '{track.path}' not played.");
            return;
        }

        if (Resources.Load<AudioClip>(track.path) is not { } clip)
        {
            return;
        }

        owner.StartTask(owner.FadeIn(clip, volume, fadeInTime, fadeOutTime));
    }

    /// <summary>The step a fade may move the volume this frame; no fade time jumps at once.</summary>
    private static float FadeStep(float fadeTime) => fadeTime > 0f ? Time.UnscaledDeltaTime / fadeTime : float.PositiveInfinity;

    /// <summary>The current track's source and the volume it was asked for, before the player's volumes.</summary>
    public sealed class MusicSource
    {
        /// <summary>The source of the current track, or null before the first.</summary>
        public AudioSource? source;

        /// <summary>The volume the track was asked for.</summary>
        public float targetVolume = 1f;
    }
}
