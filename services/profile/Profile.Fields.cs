namespace Infrastructure;

public abstract partial class Profile
{
    /// <summary>True in the run whose start-up counted the first session.</summary>
    public static bool IsFirstSession => data.sessions == 1;

    public static int Sessions
    {
        get => data.sessions;
        set => data.sessions = value;
    }

    /// <summary>The player's campaign level, from 1.</summary>
    public static int Level
    {
        get => data.level;
        set => data.level = value;
    }

    public static int Score
    {
        get => data.score;
        set => data.score = value;
    }

    public static int HighScore
    {
        get => data.highScore;
        set => data.highScore = value;
    }

    public static int ChallengeLevel
    {
        get => data.challengeLevel;
        set => data.challengeLevel = value;
    }

    public static int ChallengeScore
    {
        get => data.challengeScore;
        set => data.challengeScore = value;
    }

    public static int ChallengeHighScore
    {
        get => data.challengeHighScore;
        set => data.challengeHighScore = value;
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
