using Zan.Model;

namespace Zan;

public sealed partial class GameConfig
{
    /// <summary>
    /// The tuning that may change at run time and is then kept on the device as a whole. The four
    /// lists hold one record per player group.
    /// </summary>
    public sealed class DynamicModel
    {
        public CrossAd crossAd = new();
        public Socials socials = new();
        public Gameplay gameplay = new();
        public List<Rewards> rewards = [new()];
        public Shop shop = new();
        public ProfilePreset profilePreset = new();
        public Update update = new();
        public List<Difficulty> difficulty = [new()];
        public List<Combo> combo = [new()];
        public List<DailyReward> dailyReward = [new()];
        public TintaraAdPlaces tintaraAdPlaces = new();
    }
}
