using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Shows or hides one secret-mode timer widget and makes its play buttons usable or not.</summary>
public sealed class SecretModeTimerInteractability : Component
{
    public Button?[] playButtons = [];
    public CanvasGroup? m_CanvasGroup;

    protected override void Awake() => m_CanvasGroup ??= GetComponent<CanvasGroup>();

    public void DisableInteractability(bool disbale)
    {
        if (m_CanvasGroup) m_CanvasGroup!.Alpha = disbale ? 0f : 1f;
        foreach (var b in playButtons)
            if (b) b!.Interactable = !disbale;
    }
}
