using System.Text.Json.Serialization;
using Lumex;

namespace Infrastructure.Tests;

/// <summary>A game-side record, as the game extends the profile with its own fields.</summary>
public sealed class GameRecord : Profile.Database
{
    public int mytest = 1;

    public CryptoInt heroId = 0;

    [JsonPropertyName("heros")]
    public List<int> heroes = [];

    public CryptoInt speedLevel = 1;
}
