namespace SoundSynth;

/// <summary>Oscillator shapes.</summary>
public enum Wave
{
    /// <summary>Pure and soft: bells, bass, pops.</summary>
    Sine = 0,

    /// <summary>Hollow and bright, thinner as the duty narrows: chiptune leads.</summary>
    Square = 1,

    /// <summary>Like a sine with a little edge: flutes, soft leads.</summary>
    Triangle = 2,

    /// <summary>Buzzy and full: brass, strings, wah.</summary>
    Saw = 3,

    /// <summary>White noise: whooshes, hats, snares, thuds.</summary>
    Noise = 4,
}
