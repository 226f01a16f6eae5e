namespace Zarnik.Engine.UI;

/// <summary>A component on a UI object (or an ancestor of the hit graphic) that hears when the pointer moves while it is being dragged.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
