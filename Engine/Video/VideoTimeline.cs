namespace Engine.Video;

/// <summary>
/// Which frame of a video shows after how much playing time, driven only by the frame times it is
/// given. At the end of the last frame it either stops there (and says so once) or, looping,
/// starts over and says so each time round.
/// </summary>
public sealed class VideoTimeline
{
    private readonly float[] durations;
    private float intoFrame;

    /// <summary>A timeline over frames that show for <paramref name="frameDurations"/> seconds each.</summary>
    /// <param name="frameDurations">At least one duration; each above 0.</param>
    public VideoTimeline(IReadOnlyList<float> frameDurations)
    {
        ArgumentNullException.ThrowIfNull(frameDurations);
        if (frameDurations.Count == 0 || frameDurations.Any(d => !(d > 0f)))
        {
            throw new ArgumentException("A video needs at least one frame, each shown for more than no time.", nameof(frameDurations));
        }

        durations = [.. frameDurations];
    }

    /// <summary>Whether reaching the end starts the video over.</summary>
    public bool IsLooping { get; set; }

    /// <summary>The frame showing now.</summary>
    public int Frame { get; private set; }

    /// <summary>True once a video that does not loop has reached its end.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Back to the first frame, not finished.</summary>
    public void Rewind()
    {
        Frame = 0;
        intoFrame = 0f;
        IsFinished = false;
    }

    /// <summary>Plays on for <paramref name="deltaTime"/> seconds.</summary>
    /// <param name="deltaTime">The frame's time; 0 or less changes nothing.</param>
    /// <returns>What happened in that time: whether the frame changed and how many times the end was reached.</returns>
    public VideoStep Advance(float deltaTime)
    {
        if (IsFinished || !(deltaTime > 0f))
        {
            return default;
        }

        var before = Frame;
        var ends = 0;
        intoFrame += deltaTime;

        // A long frame time (a hitch, a pause) skips frames; looping, whole passes cost nothing extra.
        if (IsLooping)
        {
            var pass = durations.Sum();
            if (intoFrame >= pass)
            {
                var passes = (int)MathF.Floor(intoFrame / pass);
                ends += passes;
                intoFrame -= passes * pass;
            }
        }

        while (intoFrame >= durations[Frame])
        {
            intoFrame -= durations[Frame];
            if (Frame + 1 < durations.Length)
            {
                Frame++;
                continue;
            }

            ends++;
            if (!IsLooping)
            {
                IsFinished = true;
                intoFrame = 0f;
                break;
            }

            Frame = 0;
        }

        return new VideoStep(Frame != before, ends);
    }
}
