namespace Engine.UI;

/// <summary>Told when the pointer that went down on the object was let go, wherever it now is.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer that went down on the object was let go, wherever it now is.</summary>
    void OnPointerUp(PointerEventData eventData);
}
