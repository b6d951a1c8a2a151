/*
 * Nullable clip slots with no logic of their own: the Factory asset carries one instance in its
 * soundEffects field, and callers reach it through the static Factory.Sounds, which goes through
 * Instance. Each slot starts as null, so code that reads one must allow for a missing clip.
 */
using Engine.Audio;

namespace Zan;

public sealed partial class Factory
{
    /// <summary>The game's sound effects, one clip per role; a role left empty plays nothing.</summary>
    public sealed class SoundEffects
    {
        public AudioClip? buttonClick;
        public AudioClip? start;
        public AudioClip? win;
        public AudioClip? lose;
        public AudioClip? shoot;
        public AudioClip? combo;
        public AudioClip? deathZone;
        public AudioClip? obstacleCollect;
        public AudioClip? obstacleCollectCombo;
        public AudioClip? wrongObstacleCollect;
        public AudioClip? colorSwitcher;
        public AudioClip? upgrade;
        public AudioClip? highscore;
        public AudioClip? newItemUnlock;
        public AudioClip? bonus;
        public AudioClip? gem;
        public AudioClip? runStart;
        public AudioClip? unlockChest;
    }
}
