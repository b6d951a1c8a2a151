namespace Zan.Model;

/// <summary>Room for the game's service keys; it has none yet.</summary>
public sealed class ApiKeys
{
}
