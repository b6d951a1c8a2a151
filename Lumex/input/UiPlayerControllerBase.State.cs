namespace Lumex;

public partial class UiPlayerControllerBase
{
    /// <summary>The finger on the area: lifted, pressed this frame, or held.</summary>
    public enum State
    {
        Up = 0,
        Down = 1,
        Hold = 2,
    }
}
