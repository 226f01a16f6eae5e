namespace Zarnik.Engine.UI;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/> and tells <see cref="OnValueChanged"/>. In a
/// <see cref="ToggleGroup"/> a click only switches it on (unless the group allows all off), and the group switches the
/// one that was on off first. <see cref="Graphic"/>, the check mark, is shown while it is on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark: active exactly while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (ReferenceEquals(group, value)) return;
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>Changes the state and the check mark without telling the listeners (and without the group).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            ShowMark();
            return;
        }
        // The group's other toggle goes off (and is heard) before this one reports on.
        if (value && notify) group?.TurnOthersOff(this);
        isOn = value;
        ShowMark();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowMark()
    {
        if (Graphic is { } mark && mark.GameObjectOrNull is { } go && go.ActiveSelf != isOn) go.SetActive(isOn);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateFromPointer(eventData);

    protected override void Activate()
    {
        if (isOn && group is { AllowSwitchOff: false }) return;
        IsOn = !isOn;
    }

    protected override void OnDestroy() => group?.Unregister(this);
}
