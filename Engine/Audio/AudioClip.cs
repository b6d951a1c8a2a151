namespace Engine.Audio;

/// <summary>
/// A sound: its name, length and format, read from a WAV file's header (or made from samples).
/// The sound device loads the file itself the first time the clip plays; a
/// <see cref="Streamed"/> clip (music) is played from the file as it goes rather than kept in memory.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, string? path, WavInfo info, bool streamed, float[]? samples)
    {
        Name = name;
        Path = path;
        Frequency = info.SampleRate;
        Channels = info.Channels;
        FrameCount = info.FrameCount;
        Length = (float)info.Duration;
        Streamed = streamed;
        Samples = samples;
    }

    /// <summary>The file name without folder and extension, such as "buttonClick".</summary>
    public string Name { get; }

    /// <summary>The sound file, or null for a clip made from samples.</summary>
    public string? Path { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Channels per frame.</summary>
    public int Channels { get; }

    /// <summary>Number of sample frames.</summary>
    public long FrameCount { get; }

    /// <summary>True for long tracks the device streams from the file.</summary>
    public bool Streamed { get; }

    /// <summary>Interleaved samples in -1..1 for a clip made from samples; null for one read from a file.</summary>
    public float[]? Samples { get; }

    /// <summary>What the sound device keeps for this clip (its loaded sound or stream).</summary>
    internal object? DeviceData { get; set; }

    /// <summary>Reads a WAV file's header.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is not a WAV file this engine understands.</exception>
    public static AudioClip Load(string path, bool streamed = false)
    {
        var info = WavReader.ReadInfo(path);
        return new AudioClip(System.IO.Path.GetFileNameWithoutExtension(path), path, info, streamed, null);
    }

    /// <summary>Like <see cref="Load"/>, but logs a warning and returns null for a missing or broken file.</summary>
    public static AudioClip? TryLoad(string path, bool streamed = false)
    {
        try
        {
            return Load(path, streamed);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Audio: cannot read '{path}': {ex.Message}");
            return null;
        }
    }

    /// <summary>Makes a clip from samples (interleaved when more than one channel).</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        var info = new WavInfo(frequency, channels, 32, true, samples.Length / channels, 0);
        return new AudioClip(name, null, info, streamed: false, samples);
    }

    public override string ToString() => Name;
}
