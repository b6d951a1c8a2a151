namespace Engine;

/// <summary>
/// One clip in a <see cref="ClipPlayer"/>: where its time stands, how fast it runs, whether it is
/// playing. The player keeps one per clip, so a speed set on a state stays for its next play.
/// </summary>
public sealed class ClipState
{
    private readonly ClipPlayer player;
    private float time;

    internal ClipState(ClipPlayer player, string name, AnimationClip clip)
    {
        this.player = player;
        Name = name;
        Clip = clip;
        WrapMode = clip.wrapMode;
    }

    /// <summary>The clip's name in its player.</summary>
    public string Name { get; }

    /// <summary>The clip played.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Length of the clip in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>Whether this state stops at its end or loops; starts as the clip's own mode.</summary>
    public ClipWrapMode WrapMode { get; set; }

    /// <summary>This clip's rate, multiplied with the player's <see cref="ClipPlayer.Speed"/>: 2 runs twice as fast, 0 holds, below 0 plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>True from <see cref="ClipPlayer.Play"/> until it is stopped, another clip is played, or a clip that plays once ends.</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>
    /// Seconds into the current pass, 0 to <see cref="Length"/>. Setting it jumps there without
    /// making the calls in between and shows the pose at once when this is the player's clip.
    /// </summary>
    public float Time
    {
        get => time;
        set
        {
            var length = Length;
            time = float.IsNaN(value) ? 0f
                : WrapMode == ClipWrapMode.Loop && length > 0f && (value < 0f || value >= length) ? Wrapped(value, length)
                : Math.Clamp(value, 0f, length);
            PassStartPending = false;
            Version++;
            player.OnStateSought(this);
        }
    }

    /// <summary><see cref="Time"/> as a fraction of <see cref="Length"/>; 0 for a clip without length.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>The time without the side effects of <see cref="Time"/>, for the player's own stepping.</summary>
    internal float RawTime
    {
        get => time;
        set => time = value;
    }

    /// <summary>True when the next step begins a pass, so a call at the starting time is made too.</summary>
    internal bool PassStartPending { get; set; }

    /// <summary>Changes whenever code moves this state from outside the step, so a step interrupted by a call it made stops there.</summary>
    internal int Version { get; set; }

    /// <summary>The objects this clip drives, bound when it starts.</summary>
    internal ClipBinding? Binding { get; set; }

    /// <summary>The clip's events in time order, taken when it starts.</summary>
    internal ClipEventCalls? Events { get; set; }

    public override string ToString() => $"{Name} {time:0.###}/{Length:0.###}s{(IsPlaying ? " playing" : string.Empty)}";

    private static float Wrapped(float value, float length)
    {
        var t = value % length;
        return t < 0f ? t + length : t;
    }
}
