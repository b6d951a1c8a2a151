using Engine;

namespace StackDash;

/// <summary>
/// Passes another source's input through unchanged and keeps a snapshot of every frame in which
/// it changed, for <c>--record</c>. Only a change allocates.
/// </summary>
internal sealed class RecordingInput(IInputSource inner) : IInputSource
{
    private readonly List<InputSnapshot> snapshots = [];
    private InputSnapshot? last;

    /// <summary>Frames read so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The snapshots so far, in frame order.</summary>
    public List<InputSnapshot> Snapshots => snapshots;

    public void Read(InputState state)
    {
        inner.Read(state);
        if (last is null || !InputSnapshots.Matches(last, state))
        {
            last = InputSnapshots.Take(state, Frames);
            snapshots.Add(last);
        }

        Frames++;
    }
}
