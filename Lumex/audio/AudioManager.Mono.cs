using System.Collections;
using Engine;
using Engine.Audio;

namespace Lumex;

public static partial class AudioManager
{
    /// <summary>The manager's component: it owns the sources and runs the fades.</summary>
    public sealed class Mono : Component
    {
        private const int EffectVoices = 8;

        private static readonly WaitInstruction endOfFrame = Wait.EndOfFrame;

        /// <summary>Starts the new track silent and raises it to its volume, fading out the one it replaces.</summary>
        internal IEnumerator FadeIn(AudioClip clip, float volume, float fadeInTime, float fadeOutTime)
        {
            if (currentSource.source is { IsDestroyed: false } previous)
            {
                StartTask(FadeOut(previous, fadeOutTime));
            }

            var source = GameObject.AddComponent<AudioSource>();
            source.ignoreListenerVolume = true;
            source.clip = clip;
            source.loop = true;
            source.volume = 0f;
            source.Play();
            currentSource.source = source;
            currentSource.targetVolume = volume;

            // The target follows the player's volume while the fade runs: muting the music in the
            // middle of a fade-in must keep it silent, not let the fade raise it again.
            // A track replaced while still fading in stops rising, or it would hold its volume
            // against its own fade-out until it is cut off.
            while (source.volume < Target(volume) && currentSource.source == source && !source.IsDestroyed)
            {
                source.volume = MathF.Min(Target(volume), source.volume + FadeStep(fadeInTime));
                yield return endOfFrame;
            }
        }

        private static float Target(float volume) => volume * MusicVolume * MusicVolumeFactor;

        protected override void Awake()
        {
            mono = this;
            AudioListener.Volume = SoundVolume;
            soundSource = GameObject.AddComponent<AudioSource>();

            // Grabs in quick succession overlap their sounds: room for them is made now, not in play.
            soundSource.ReserveVoices(EffectVoices);
        }

        protected override void OnDestroy()
        {
            if (mono == this)
            {
                Forget();
            }
        }

        private IEnumerator FadeOut(AudioSource source, float fadeOutTime)
        {
            // Real time, like the fade itself: a slowed or frozen game must not keep the old track.
            CallAfter(fadeOutTime, () => GameObject.Destroy(source), realtime: true);
            while (source.volume > 0f && !source.IsDestroyed)
            {
                source.volume = MathF.Max(0f, source.volume - FadeStep(fadeOutTime));
                yield return endOfFrame;
            }
        }
    }
}
