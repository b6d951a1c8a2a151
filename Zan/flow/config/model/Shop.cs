namespace Zan.Model;

/// <summary>Room for shop tuning in the stored model; the game has no shop yet.</summary>
public sealed class Shop
{
}
