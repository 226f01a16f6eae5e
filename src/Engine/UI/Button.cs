namespace Zarnik.Engine.UI;

/// <summary>Runs <see cref="OnClick"/> when pressed and released over it (or clicked by a script).</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData) => ActivateFromPointer(eventData);

    protected override void Activate() => OnClick.Invoke();
}
