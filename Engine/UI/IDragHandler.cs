namespace Engine.UI;

/// <summary>Told when the pointer moved during a drag that began on the object.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer moved during a drag that began on the object.</summary>
    void OnDrag(PointerEventData eventData);
}
