namespace Engine.UI;

/// <summary>Told when the pointer moved onto the object or one of its children.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer moved onto the object or one of its children.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
