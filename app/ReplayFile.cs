using System.Text.Json;

namespace StackDash;

/// <summary>Reads and writes input recordings; a file that is not one this version wrote is refused with the reason.</summary>
public static class ReplayFile
{
    private static readonly JsonSerializerOptions json = new() { WriteIndented = false };

    /// <summary>Writes <paramref name="recording"/> to <paramref name="path"/>, replacing what is there.</summary>
    public static void Save(string path, InputRecording recording)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllText(path, JsonSerializer.Serialize(recording, json));
    }

    /// <summary>
    /// Why a recording could not be written to <paramref name="path"/>, or null when it can: asked
    /// before a session starts, so that nobody plays a whole session for a file that then fails.
    /// </summary>
    public static string? WriteProblem(string path) => OutputFile.WriteProblem(path, "recording");

    /// <summary>
    /// The snapshots of a session of <paramref name="frames"/> frames as they are stored: the last
    /// one always stands on the session's last frame, so that a reader can tell the frame count
    /// from what the file holds.
    /// </summary>
    public static List<InputSnapshot> Closed(List<InputSnapshot> snapshots, int frames)
    {
        if (snapshots.Count == 0 || snapshots[^1].Frame >= frames - 1)
        {
            return snapshots;
        }

        return [.. snapshots, snapshots[^1] with { Frame = frames - 1 }];
    }

    /// <summary>
    /// The recording in <paramref name="path"/>, or null with <paramref name="error"/> saying why
    /// it cannot be played back: unreadable, not JSON, not a recording, another version, or
    /// values no session could have written.
    /// </summary>
    public static InputRecording? Load(string path, out string? error)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"cannot read the replay file '{path}': {ex.Message}";
            return null;
        }

        InputRecording? recording;
        try
        {
            recording = JsonSerializer.Deserialize<InputRecording>(text, json);
        }
        catch (JsonException ex)
        {
            error = $"the replay file '{path}' is not a valid recording: {ex.Message}";
            return null;
        }

        error = recording is null ? $"the replay file '{path}' is not a valid recording: it is empty" : Problem(recording);
        if (error is not null)
        {
            error = error.StartsWith("the replay file", StringComparison.Ordinal) ? error : $"the replay file '{path}' {error}";
            return null;
        }

        return recording;
    }

    private static string? Problem(InputRecording recording)
    {
        if (recording.Format != InputRecording.FormatName)
        {
            return "is not a Stack Dash input recording";
        }

        if (recording.Version != InputRecording.CurrentVersion)
        {
            return $"was written by version {recording.Version} of the recording format; this program plays back version {InputRecording.CurrentVersion} only";
        }

        if (!double.IsFinite(recording.FixedDeltaTime) || recording.FixedDeltaTime <= 0)
        {
            return "has no usable frame time";
        }

        if (recording.Frames < 0 || recording.Level is < 1 || recording.Snapshots is null)
        {
            return "is not a valid recording: its frame count, level or snapshots are missing or out of range";
        }

        var previous = -1;
        foreach (var snapshot in recording.Snapshots)
        {
            if (snapshot is null || snapshot.Frame <= previous || snapshot.Frame >= Math.Max(1, recording.Frames))
            {
                return "is not a valid recording: its snapshots are not in frame order within the session";
            }

            if (InputSnapshots.Problem(snapshot) is { } problem)
            {
                return "is not a valid recording: " + problem;
            }

            previous = snapshot.Frame;
        }

        // The last snapshot stands on the session's last frame; a larger count would play on
        // past the recorded input, for as long as the number says.
        if (recording.Frames > previous + 1)
        {
            return $"is not a valid recording: it counts {recording.Frames} frames but holds input for {previous + 1} only";
        }

        return null;
    }
}
