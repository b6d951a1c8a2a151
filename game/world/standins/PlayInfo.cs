using Zan.Info;

/// <summary>
/// STAND-IN for the campaign's record of the level being played, until the campaign flow is
/// merged: only the level description, which level construction reads. Delete this file when
/// the real <c>PlayInfo</c> arrives.
/// </summary>
public static class PlayInfo
{
    public static Level level = new();
}
