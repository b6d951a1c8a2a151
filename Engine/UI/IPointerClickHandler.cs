namespace Engine.UI;

/// <summary>Told when the pointer went down and came up on the same object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer went down and came up on the same object.</summary>
    void OnPointerClick(PointerEventData eventData);
}
