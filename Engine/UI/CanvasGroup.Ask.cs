namespace Engine.UI;

public sealed partial class CanvasGroup
{
    /// <summary>What a walk up the groups asks of each.</summary>
    private enum Ask
    {
        Alpha,
        Raycasts,
        Interaction,
    }
}
