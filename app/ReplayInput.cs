using Engine;

namespace StackDash;

/// <summary>Plays a recording's input back frame by frame, for <c>--replay</c>; past its end nothing is held.</summary>
internal sealed class ReplayInput(InputRecording recording) : IInputSource
{
    private int next;

    /// <summary>Frames read so far.</summary>
    public int Frames { get; private set; }

    /// <summary>True once every recorded frame has been read.</summary>
    public bool Finished => Frames >= recording.Frames;

    public void Read(InputState state)
    {
        var snapshots = recording.Snapshots;
        var changed = false;
        while (next < snapshots.Count && snapshots[next].Frame <= Frames)
        {
            next++;
            changed = true;
        }

        if (changed)
        {
            InputSnapshots.Apply(snapshots[next - 1], state);
        }
        else if (next > 0 && snapshots[next - 1].Scroll != 0f)
        {
            // The wheel moved in its own frame only.
            state.Scroll = 0f;
        }

        Frames++;
    }
}
