using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>One level of a level list: its button, selection outline, lock overlay, grey look and rewarded-unlock button.</summary>
public sealed class LevelUIItem : Component, ILevelStripItem
{
    public GameObject? outline;
    public GameObject? lockObject;
    public GameObject? WatchVideoButton;
    public GreyScaleEffect? m_UIEffect;
    public Button? m_Button;

    protected override void Awake()
    {
        m_Button ??= GetComponent<Button>();
        m_UIEffect ??= GetComponent<GreyScaleEffect>();
    }

    public void EnableOutline(bool enable)
    {
        if (outline) outline!.SetActive(enable);
    }

    public void EnableWatchVideoBtn(bool enable)
    {
        if (WatchVideoButton) WatchVideoButton!.SetActive(enable);
    }

    /// <summary>
    /// Shows or hides the lock; unlocking makes the button usable (locking leaves it, the list ignores picks past the
    /// unlocked range). The watch-video button and the grey look follow the lock, so an unlocked level is in colour.
    /// </summary>
    public void EnableLock(bool enable)
    {
        if (lockObject) lockObject!.SetActive(enable);
        m_Button ??= GetComponent<Button>();
        if (!enable && m_Button) m_Button!.Interactable = true;
        EnableWatchVideoBtn(enable);
        if (m_UIEffect) m_UIEffect!.Enabled = enable;
    }

    public void DisableGreyScaleEffect()
    {
        if (m_UIEffect) m_UIEffect!.Enabled = false;
    }
}
