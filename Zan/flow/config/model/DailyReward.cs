namespace Zan.Model;

/// <summary>The daily chest of one player group.</summary>
public sealed class DailyReward
{
    /// <summary>The online timer that counts down to the next chest.</summary>
    public int timerId = 1;

    /// <summary>Seconds between two chests.</summary>
    public int interval = 86400;

    public string notif = "";
    public TintaraRewardData reward = new();
}
