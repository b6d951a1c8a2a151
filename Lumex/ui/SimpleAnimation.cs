using Engine;

namespace Lumex;

/// <summary>
/// Plays the clips of a <see cref="ClipPlayer"/> by entry id, or at random from a weighted group
/// of entries. The runner, keys, chests and the daily reward drive their animations with it.
/// </summary>
public sealed class SimpleAnimation : Base
{
    /// <summary>The player whose clips are played; this object's own when left empty.</summary>
    public ClipPlayer? target;

    /// <summary>The playable entries.</summary>
    public List<AnimationData> animations = [];

    /// <summary>The current weighted pool: each entry of <see cref="lastGroup"/> as often as its chance.</summary>
    public List<AnimationData> groups = new(32);

    /// <summary>The group the pool was built for; −1 for none.</summary>
    public int lastGroup = -1;

    /// <summary>Seconds left of the clip started last.</summary>
    public float animLength = -1f;

    /// <summary>How <see cref="PlayRandom"/> treats a clip still running.</summary>
    public enum Mode
    {
        /// <summary>The new clip replaces the running one.</summary>
        StopPrevious = 0,

        /// <summary>The running clip goes on; the request is dropped.</summary>
        DiscardNext = 1,
    }

    /// <summary>The state of the clip started last, or null.</summary>
    public ClipState? CurrentState { get; private set; }

    /// <summary>Id of the entry started last; −1 for none.</summary>
    public int CurrentId { get; private set; } = -1;

    /// <summary>Starts the entry's clip on <see cref="target"/>; returns its state, or null when the clip is missing.</summary>
    public ClipState? Play(AnimationData anim)
    {
        ArgumentNullException.ThrowIfNull(anim);
        CurrentId = anim.id;
        var player = Player();
        if (player != null)
        {
            Register(anim, player);
        }

        CurrentState = player?.Play(anim.name);
        animLength = CurrentState?.Length ?? 0f;
        return CurrentState;
    }

    /// <summary>
    /// Plays the first entry with <paramref name="id"/>; with <paramref name="justOnce"/> an entry
    /// already current is left running untouched. Null when no entry has the id.
    /// </summary>
    public ClipState? PlayById(int id, bool justOnce)
    {
        if (justOnce && id == CurrentId)
        {
            return CurrentState;
        }

        lastGroup = -1;
        var anim = animations.Find(a => a != null && a.id == id);
        return anim == null ? null : Play(anim);
    }

    /// <summary>
    /// Draws an entry of <paramref name="group"/> by weight and plays it, unless
    /// <paramref name="mode"/> is <see cref="Mode.DiscardNext"/> and a clip is still running.
    /// Drawing the entry already current only restarts its countdown. Returns the current state.
    /// </summary>
    public ClipState? PlayRandom(int group, Mode mode)
    {
        if (group != lastGroup)
        {
            lastGroup = group;
            RebuildPool(group);
        }

        if ((mode == Mode.DiscardNext && animLength > 0f) || groups.Count == 0)
        {
            return CurrentState;
        }

        var drawn = groups[GameRandom.Range(0, int.MaxValue) % groups.Count];
        if (drawn.id != CurrentId)
        {
            return Play(drawn);
        }

        animLength = Player()?.GetState(drawn.name)?.Length ?? CurrentState?.Length ?? 0f;
        return CurrentState;
    }

    /// <summary>Takes a playing clip back to its first pose and stops it; the current id becomes −1.</summary>
    public void Stop()
    {
        if (Target() is { } player && player.IsPlaying())
        {
            player.Rewind();
            player.Stop();
            CurrentId = -1;
        }
    }

    protected override void Awake()
    {
        if (Target() is { } player)
        {
            foreach (var anim in animations)
            {
                Register(anim, player);
            }
        }
    }

    protected override void Update() => animLength -= target is { unscaledTime: true } ? Time.UnscaledDeltaTime : Time.DeltaTime;

    private ClipPlayer? Target()
    {
        if (target is not { IsDestroyed: false })
        {
            target = GetComponent<ClipPlayer>() ?? target;
        }

        return target is { IsDestroyed: false } ? target : null;
    }

    private ClipPlayer? Player()
    {
        if (Target() is { } player)
        {
            return player;
        }

        Log.Warning($"[SimpleAnimation] {GameObject.Name}: no clip player to play on");
        return null;
    }

    private void RebuildPool(int group)
    {
        groups.Clear();
        foreach (var anim in animations)
        {
            if (anim == null || anim.group != group)
            {
                continue;
            }

            for (var i = 0; i < anim.chance; i++)
            {
                groups.Add(anim);
            }
        }
    }

    // An entry that brings its own clip need not be listed in the player as well.
    private static void Register(AnimationData? anim, ClipPlayer player)
    {
        if (anim?.clip == null)
        {
            return;
        }

        if (string.IsNullOrEmpty(anim.name))
        {
            anim.name = anim.clip.Name;
        }

        if (!string.IsNullOrEmpty(anim.name) && !player.HasClip(anim.name))
        {
            player.AddClip(anim.clip, anim.name);
        }
    }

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
