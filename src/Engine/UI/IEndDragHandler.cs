namespace Zarnik.Engine.UI;

/// <summary>A component on a UI object (or an ancestor of the hit graphic) that hears when the pointer dragging it is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
