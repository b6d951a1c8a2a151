namespace Engine.Audio;

/// <summary>What a WAV file's header says about its sound.</summary>
/// <param name="SampleRate">Frames per second.</param>
/// <param name="Channels">Samples per frame.</param>
/// <param name="BitsPerSample">8, 16, 24 or 32.</param>
/// <param name="IsFloat">True for 32-bit float samples, false for integer PCM.</param>
/// <param name="FrameCount">Number of frames in the data chunk.</param>
/// <param name="DataOffset">Byte offset of the sample data in the file.</param>
public readonly record struct WavInfo(int SampleRate, int Channels, int BitsPerSample, bool IsFloat, long FrameCount, long DataOffset)
{
    /// <summary>Length in seconds.</summary>
    public double Duration => SampleRate > 0 ? FrameCount / (double)SampleRate : 0d;
}
