namespace Engine.UI;

/// <summary>Told when a press on the object moved further than the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>Called when a press on the object moved further than the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
