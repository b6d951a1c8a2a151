using Engine;

namespace Lumex;

public sealed partial class SimpleAnimation
{
    /// <summary>One playable entry: the clip's name in the player, the clip itself, its id, group and weight.</summary>
    public sealed class AnimationData
    {
        /// <summary>A label for designers.</summary>
        public string title = string.Empty;

        /// <summary>The clip's name in the player; the clip's own name when left empty.</summary>
        public string name = string.Empty;

        /// <summary>The clip, added to the player under <see cref="name"/> when the player lacks it.</summary>
        public AnimationClip? clip;

        /// <summary>What code plays the entry by.</summary>
        public int id;

        /// <summary>The group <see cref="PlayRandom"/> draws it from.</summary>
        public int group;

        /// <summary>Weight inside its group.</summary>
        public int chance = 1;
    }
}
