using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Adds the hub's map-button click to its toggle when play starts; only turning on clicks.</summary>
public sealed class PlayToggleSoundOnClick : Component
{
    public Toggle? m_Toggle;

    protected override void Start()
    {
        m_Toggle = GetComponent<Toggle>();
        m_Toggle?.OnValueChanged.AddListener(on =>
        {
            if (on && SoundManager.Instance is { } hub) hub.EffectsSounds(hub.mapButtonSound);
        });
    }
}
