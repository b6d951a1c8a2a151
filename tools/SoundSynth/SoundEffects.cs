namespace SoundSynth;

/// <summary>
/// The game's sound effects, one recipe per role, keyed by the file name the game loads
/// (content/Sounds/&lt;name&gt;.wav). All are mono at <see cref="SampleRate"/>.
/// </summary>
public static partial class SoundEffects
{
    /// <summary>Effects are short, so they keep the full band for crisp clicks and sparkles.</summary>
    public const int SampleRate = 44100;

    /// <summary>Every effect by name, in a fixed order.</summary>
    public static IReadOnlyList<(string Name, Func<SampleBuffer> Make)> All { get; } =
    [
        ("buttonClick", ButtonClick),
        ("start", Start),
        ("win", Win),
        ("lose", Lose),
        ("shoot", Shoot),
        ("combo", Combo),
        ("deathZone", DeathZone),
        ("obstacleCollect", ObstacleCollect),
        ("obstacleCollectCombo", ObstacleCollectCombo),
        ("wrongObstacleCollect", WrongObstacleCollect),
        ("colorSwitcher", ColorSwitcher),
        ("upgrade", Upgrade),
        ("highscore", Highscore),
        ("newItemUnlock", NewItemUnlock),
        ("bonus", Bonus),
        ("gem", Gem),
        ("runStart", RunStart),
        ("unlockChest", UnlockChest),
    ];

    private static SampleBuffer New(double seconds) => new(seconds, SampleRate);

    private static double N(string note) => Note.Hz(note);

    /// <summary>Levels the sound and fades its very end so it never stops on a click.</summary>
    private static SampleBuffer Finish(SampleBuffer buffer, double peak) =>
        buffer.Filter(FilterMode.HighPass, 25, 0.6).Normalize(peak).FadeOut(0.012);
}
