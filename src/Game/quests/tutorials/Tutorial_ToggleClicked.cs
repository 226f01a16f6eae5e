using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// A toggle a step asks the player to switch on: it starts off, and its first change, when it is a switch-on, clicks,
/// locks the toggle and fires <see cref="eventToInvoke"/>. Any later change does nothing.
/// </summary>
public sealed class Tutorial_ToggleClicked : Component
{
    public UIEvent eventToInvoke = new();
    public Toggle? m_toggle;

    protected override void Awake()
    {
        m_toggle ??= GetComponent<Toggle>();
        if (m_toggle is null) return;
        m_toggle.SetIsOnWithoutNotify(false);
        m_toggle.OnValueChanged.AddListener(ValueChanged);
    }

    private void ValueChanged(bool on)
    {
        if (m_toggle is null) return;
        m_toggle.OnValueChanged.RemoveAllListeners();
        if (!on) return;
        if (SoundManager.Instance is { } sounds && sounds) sounds.EffectsSounds(sounds.mapButtonSound);
        m_toggle.Interactable = false;
        eventToInvoke.Invoke();
    }
}
