using Engine;

namespace Lumex;

/// <summary>
/// Plays the clips of a <see cref="ClipPlayer"/> one after another in a loop: whenever nothing
/// plays, the next entry starts. Designers chain an idle loop of a few short clips with it.
/// </summary>
public sealed class SequentialAnimation : Base
{
    /// <summary>The clips' player; this object's own when left empty.</summary>
    public ClipPlayer? target;

    /// <summary>The entries played in turn.</summary>
    public List<Entry> animations = [];

    /// <summary>Position of the entry started last.</summary>
    public int currIndex;

    /// <summary>The state of the clip started last, or null.</summary>
    public ClipState? currState;

    protected override void Awake() => target ??= GetComponent<ClipPlayer>();

    protected override void Update()
    {
        if (target is not { IsDestroyed: false } || animations.Count == 0 || target.IsPlaying())
        {
            return;
        }

        // Starting from position 0, the first clip started is the second entry; with one entry it is that one.
        currIndex = (currIndex + 1) % animations.Count;
        var name = animations[currIndex]?.name;
        if (!string.IsNullOrEmpty(name))
        {
            // The player has no blending: the next clip replaces the one before at once.
            currState = target.Play(name);
        }
    }

    /// <summary>One entry of the sequence: the clip's name in the player.</summary>
    public sealed class Entry
    {
        /// <summary>The clip's name in the player.</summary>
        public string name = string.Empty;
    }
}
