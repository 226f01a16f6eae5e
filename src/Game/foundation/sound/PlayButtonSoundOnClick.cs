using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Adds the hub's map-button click to its button when play starts.</summary>
public sealed class PlayButtonSoundOnClick : Component
{
    public Button? m_Button;

    protected override void Start()
    {
        m_Button = GetComponent<Button>();
        m_Button?.OnClick.AddListener(() =>
        {
            if (SoundManager.Instance is { } hub) hub.EffectsSounds(hub.mapButtonSound);
        });
    }
}
