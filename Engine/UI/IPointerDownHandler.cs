namespace Engine.UI;

/// <summary>Told when the pointer went down on the object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer went down on the object.</summary>
    void OnPointerDown(PointerEventData eventData);
}
