namespace Engine.Video;

/// <summary>What one <see cref="VideoTimeline.Advance"/> brought.</summary>
/// <param name="FrameChanged">A different frame shows now.</param>
/// <param name="EndsReached">How many times the end of the video was reached (at most 1 when not looping).</param>
public readonly record struct VideoStep(bool FrameChanged, int EndsReached);
