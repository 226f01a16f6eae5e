namespace Zarnik.Engine.UI;

/// <summary>An on/off switch: a press flips it and raises <see cref="OnValueChanged"/> with the new value; code may
/// set it without raising anything.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    public bool isOn = true;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    public void OnPointerClick(PointerEventData eventData) => ActivateFromPointer(eventData);

    protected override void Activate() => IsOn = !isOn;
}
