namespace Infrastructure;

public abstract partial class Profile
{
    /// <summary>True in the run whose start-up counted the first session.</summary>
    public static bool IsFirstSession => data.sessions == 1;

    public static int Sessions
    {
        get => data.sessions;
        set => data.sessions = Math.Max(0, value);
    }

    /// <summary>The player's campaign level, from 1 to <see cref="MaxLevel"/>; a value beyond either end is held at it.</summary>
    public static int Level
    {
        get => data.level;
        set => data.level = ClampLevel(value);
    }

    /// <summary>The best stacked score, from 0.</summary>
    public static int Score
    {
        get => data.score;
        set => data.score = Math.Max(0, value);
    }

    public static int HighScore
    {
        get => data.highScore;
        set => data.highScore = Math.Max(0, value);
    }

    public static int ChallengeLevel
    {
        get => data.challengeLevel;
        set => data.challengeLevel = ClampLevel(value);
    }

    public static int ChallengeScore
    {
        get => data.challengeScore;
        set => data.challengeScore = Math.Max(0, value);
    }

    public static int ChallengeHighScore
    {
        get => data.challengeHighScore;
        set => data.challengeHighScore = Math.Max(0, value);
    }

    /// <summary>Gem balance; it changes only by earning and spending.</summary>
    public static int Gems => data.gems;

    /// <summary>Coin balance; it changes only by earning and spending.</summary>
    public static int Coins => data.coins;

    /// <summary>Key balance; it changes only by earning and spending.</summary>
    public static int Keys => data.keys;

    public static bool Instagram
    {
        get => data.instagram;
        set => data.instagram = value;
    }
}
