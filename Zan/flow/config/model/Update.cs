namespace Zan.Model;

/// <summary>
/// The game's own update demand, kept in its stored model: 0 none, 1 soft, 2 force. The loading
/// screen reads the services' record instead.
/// </summary>
public sealed class Update
{
    public int mode;
}
