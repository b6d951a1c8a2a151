namespace Engine;

public sealed partial class ClipPlayer
{
    /// <summary>
    /// Most whole passes of a looping clip one frame makes its calls for; a frame longer than
    /// that (a tiny clip run very fast) drops the surplus passes instead of stalling the game.
    /// </summary>
    private const int MaxPassesPerStep = 1000;

    private void Begin(ClipState state)
    {
        state.RawTime = EffectiveRate(state) < 0f ? state.Length : 0f;
        state.PassStartPending = true;
        state.Version++;
        state.IsPlaying = true;

        Prepare(state);
        Sample(state);
    }

    // Bound afresh on every start, so children made or replaced since the last play are found;
    // a clip of the object alone, whose components are as they were, keeps its binding.
    private void Prepare(ClipState state)
    {
        if (state.Binding is not { } binding || !binding.BindsSameAs(Transform))
        {
            Bind(state);
        }

        state.Events ??= new ClipEventCalls(GameObject, state.Name, state.Clip);
    }

    // Apart, so the closure that reports problems is only made when binding.
    private void Bind(ClipState state) =>
        state.Binding = new ClipBinding(Transform, state.Clip, problem => Report($"clip '{state.Name}': {problem}", $"{state.Name}:{problem}"));

    private static bool IsOfObjectAlone(AnimationClip clip) =>
        clip.curves.TrueForAll(static c => c?.curve == null || string.IsNullOrEmpty(c.path));

    /// <summary>Moves the state on by <paramref name="dt"/> seconds at its rate, making the calls it passes, then shows the pose.</summary>
    private void Step(ClipState state, float dt)
    {
        var delta = dt * EffectiveRate(state);
        if (!float.IsFinite(delta))
        {
            return;
        }

        var version = state.Version;

        var length = state.Length;
        var loop = state.WrapMode == ClipWrapMode.Loop && length > 0f;
        var forward = delta >= 0f;
        var left = MathF.Abs(delta);
        if (loop && left > length * MaxPassesPerStep)
        {
            left %= length;
        }

        var t = state.RawTime;
        while (true)
        {
            var room = forward ? length - t : t;
            var includeFrom = state.PassStartPending;
            state.PassStartPending = false;
            if (left < room)
            {
                var to = forward ? t + left : t - left;
                state.RawTime = to;
                if (!Fire(state, t, to, includeFrom, version))
                {
                    return;
                }

                break;
            }

            var end = forward ? length : 0f;
            state.RawTime = end;
            if (!Fire(state, t, end, includeFrom, version))
            {
                return;
            }

            left -= room;
            if (!loop)
            {
                // Played once: the last pose stays.
                Sample(state);
                state.IsPlaying = false;
                return;
            }

            t = forward ? 0f : length;
            state.RawTime = t;
            state.PassStartPending = true;
        }

        Sample(state);
    }

    // Most clips have no calls: the check that the state still runs is made, with its closure,
    // only for those that do, so a plain clip steps without allocating.
    private bool Fire(ClipState state, float from, float to, bool includeFrom, int version) =>
        state.Events is not { Count: > 0 } events || FireCalls(events, state, from, to, includeFrom, version);

    private bool FireCalls(ClipEventCalls events, ClipState state, float from, float to, bool includeFrom, int version) =>
        events.Fire(from, to, includeFrom, () => state.IsPlaying && state.Version == version && state == Current && !IsDestroyed);

    private static void Sample(ClipState state) => state.Binding?.Apply(state.RawTime);
}
