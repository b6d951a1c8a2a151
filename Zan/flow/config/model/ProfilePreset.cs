using System.Text.Json.Serialization;

namespace Zan.Model;

/// <summary>The hero, upgrade levels and resources a new player starts with.</summary>
public sealed class ProfilePreset
{
    public int heroId;
    public int speed = 1;
    public int shootPower = 1;

    [JsonPropertyName("scoreBounce")]
    public int scoreBonus = 5;
    public int gems;
    public int keys;
}
