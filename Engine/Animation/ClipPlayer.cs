namespace Engine;

/// <summary>
/// Plays keyframed <see cref="AnimationClip"/>s on its object and the children the clips name:
/// one clip at a time, without blending. Clips come from <see cref="clips"/> by their file names
/// or from <see cref="AddClip"/>. Time is the game's scaled time, or real time with
/// <see cref="unscaledTime"/> for UI that must move during pauses and slow motion.
/// </summary>
/// <remarks>
/// <see cref="Play"/> on the clip already playing keeps it going from where it is, so code may
/// ask for its state's clip every time the state is entered. Clip events are made exactly once
/// each time play passes their time, also on a frame that jumps over several of them and across
/// the wrap of a loop; a call may stop or replace the clip, which ends the step there.
/// </remarks>
public sealed partial class ClipPlayer : Component
{
    /// <summary>The clips this player knows, each under its file name.</summary>
    public List<AnimationClip> clips = [];

    /// <summary>Plays the first clip of <see cref="clips"/> before the first frame and whenever the object is switched on again.</summary>
    public bool playAutomatically;

    /// <summary>Runs on real time instead of the scaled game time.</summary>
    public bool unscaledTime;

    private readonly Dictionary<string, ClipState> states = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private bool started;

    /// <summary>Rate of every clip of this player, multiplied with each state's own <see cref="ClipState.Speed"/>; may change while playing.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The clip playing, or the one that played last; null before the first <see cref="Play"/>.</summary>
    public ClipState? Current { get; private set; }

    /// <summary>Seconds into the current clip's pass (0 without one); setting it jumps without making the calls in between.</summary>
    public float Time
    {
        get => Current?.Time ?? 0f;
        set
        {
            if (Current != null)
            {
                Current.Time = value;
            }
        }
    }

    /// <summary>The current clip's time as a fraction of its length (0 without one).</summary>
    public float NormalizedTime
    {
        get => Current?.NormalizedTime ?? 0f;
        set
        {
            if (Current != null)
            {
                Current.NormalizedTime = value;
            }
        }
    }

    /// <summary>Adds <paramref name="clip"/> under <paramref name="name"/>, replacing a clip of that name.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (states.TryGetValue(name, out var old) && old == Current)
        {
            old.IsPlaying = false;
            Current = null;
        }

        states[name] = new ClipState(this, name, clip);
    }

    /// <summary>True when a clip called <paramref name="name"/> can be played.</summary>
    public bool HasClip(string name) => GetState(name) != null;

    /// <summary>The state of the clip called <paramref name="name"/>, or null when there is none.</summary>
    public ClipState? GetState(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (states.TryGetValue(name, out var state))
        {
            return state;
        }

        // Looked up on demand, so clips added to the list after start-up are found too.
        foreach (var clip in clips)
        {
            if (clip != null && clip.Name == name)
            {
                state = new ClipState(this, name, clip);
                states[name] = state;
                return state;
            }
        }

        return null;
    }

    /// <summary>
    /// Plays the clip called <paramref name="name"/> and stops the one before it. The clip already
    /// playing goes on from where it is; any other starts from its beginning (its end when its
    /// rate is below 0), showing that pose at once. A name without a clip is logged and changes
    /// nothing; the result is then null.
    /// </summary>
    public ClipState? Play(string name)
    {
        var state = GetState(name);
        if (state == null)
        {
            Report($"no clip '{name}' to play", $"missing:{name}");
            return null;
        }

        if (state == Current && state.IsPlaying)
        {
            return state;
        }

        if (Current != null && Current != state)
        {
            Current.IsPlaying = false;
        }

        Current = state;
        Begin(state);
        return state;
    }

    /// <summary>Stops the clip playing; the pose stays as it is, and the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        if (Current is { IsPlaying: true } state)
        {
            state.IsPlaying = false;
            state.Version++;
        }
    }

    /// <summary>Takes the current clip back to its beginning and shows that pose; a playing clip goes on from there as a new pass.</summary>
    public void Rewind()
    {
        if (Current is not { } state)
        {
            return;
        }

        state.RawTime = EffectiveRate(state) < 0f ? state.Length : 0f;
        state.PassStartPending = true;
        state.Version++;
        Sample(state);
    }

    /// <summary>True while a clip plays.</summary>
    public bool IsPlaying() => Current is { IsPlaying: true };

    /// <summary>True while the clip called <paramref name="name"/> plays.</summary>
    public bool IsPlaying(string name) => Current is { IsPlaying: true } state && state.Name == name;

    // A copy made ahead of need (a pooled floating text) has its first clip ready before it is
    // first shown. Only a clip of the object alone is bound now: binding it at the first play
    // would find the very same things.
    protected internal override void Awake()
    {
        if (playAutomatically && clips.Count > 0 && clips[0] is { } first && IsOfObjectAlone(first) && GetState(first.Name) is { } state)
        {
            Prepare(state);
        }
    }

    protected internal override void Start()
    {
        started = true;
        PlayFirstIfAutomatic();
    }

    protected internal override void OnEnable()
    {
        if (started)
        {
            PlayFirstIfAutomatic();
        }
    }

    protected internal override void Update()
    {
        if (Current is { IsPlaying: true } state)
        {
            Step(state, unscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);
        }
    }

    /// <summary>Shows the pose of a state whose time was set from outside, when it is this player's clip.</summary>
    internal void OnStateSought(ClipState state)
    {
        if (state == Current && !IsDestroyed)
        {
            Sample(state);
        }
    }

    private void PlayFirstIfAutomatic()
    {
        if (playAutomatically && clips.Count > 0 && clips[0] is { } first)
        {
            Play(first.Name);
        }
    }

    private float EffectiveRate(ClipState state) => Speed * state.Speed;

    /// <summary>Logs a problem once per player and key, so a looping clip does not flood the log.</summary>
    private void Report(string problem, string key)
    {
        if (reported.Add(key))
        {
            Log.Warning($"[ClipPlayer] {GameObject.Name}: {problem}");
        }
    }
}
