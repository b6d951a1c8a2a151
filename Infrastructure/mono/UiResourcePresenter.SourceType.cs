namespace Infrastructure.Mono;

public abstract partial class UiResourcePresenter<T>
{
    /// <summary>Where a counter takes its number: the player's balance, or the running level's total, grabbed or available amount.</summary>
    public enum SourceType
    {
        Profile = 0,
        PlayingTotal = 1,
        PlayingGrabbed = 2,
        PlayingAvailable = 3,
    }
}
