namespace SoundSynth;

/// <summary>Which band a <see cref="StateVariableFilter"/> lets through.</summary>
public enum FilterMode
{
    LowPass = 0,
    HighPass = 1,
    BandPass = 2,
}
