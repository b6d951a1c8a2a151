namespace Engine.UI;

/// <summary>Told when the pointer was let go after a drag that began on the object.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer was let go after a drag that began on the object.</summary>
    void OnEndDrag(PointerEventData eventData);
}
