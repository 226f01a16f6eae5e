namespace Zarnik.Engine.UI;

/// <summary>A component on a UI object (or an ancestor of the hit graphic) that hears when the pointer that went down over it is released (wherever it is).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
