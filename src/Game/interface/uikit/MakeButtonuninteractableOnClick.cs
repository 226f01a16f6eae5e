using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Keeps a rewarded-video button from being pressed twice: each click locks it for 2 s of real time, so the lock also
/// ends while the game is paused.
/// </summary>
public sealed class MakeButtonuninteractableOnClick : Component
{
    public const float LockSeconds = 2f;

    public Button? m_button;

    protected override void Awake()
    {
        m_button ??= GetComponent<Button>();
        m_button?.OnClick.AddListener(Lock);
    }

    private void Lock()
    {
        if (m_button is not { } button) return;
        button.Interactable = false;
        Tweens.DelayedCall(LockSeconds, () => button.Interactable = true).SetTarget(this);
    }
}
