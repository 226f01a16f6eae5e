using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Gives its button the sniper scene's click, when that scene's sound holder is there.</summary>
public sealed class ButtonSoundHandler : Component
{
    public Button? button;

    protected override void Start()
    {
        button = GetComponent<Button>();
        if (button is null || SniperSoundManager.Instance is null) return;
        button.OnClick.AddListener(() => SniperSoundManager.Instance?.PlayButtonSound());
    }
}
