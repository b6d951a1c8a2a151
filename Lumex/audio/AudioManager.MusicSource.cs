using Engine.Audio;

namespace Lumex;

public static partial class AudioManager
{
    /// <summary>The current track's source and the volume it was asked for, before the player's volumes.</summary>
    public sealed class MusicSource
    {
        /// <summary>The source of the current track, or null before the first.</summary>
        public AudioSource? source;

        /// <summary>The volume the track was asked for.</summary>
        public float targetVolume = 1f;
    }
}
