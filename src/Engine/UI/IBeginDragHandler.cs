namespace Zarnik.Engine.UI;

/// <summary>A component on a UI object (or an ancestor of the hit graphic) that hears when a press on it moves past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
