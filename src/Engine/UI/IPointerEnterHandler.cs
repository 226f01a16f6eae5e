namespace Zarnik.Engine.UI;

/// <summary>A component on a UI object (or an ancestor of the hit graphic) that hears when the pointer moves onto it or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
