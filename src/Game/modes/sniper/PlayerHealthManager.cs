using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The player's health in levels where enemies shoot back: a bar, a screen crack for a moment on each hit, and the
/// revive offer when it runs out.
/// </summary>
public sealed class PlayerHealthManager : Component
{
    public const string LowHealthText = "YOUR HEALTH IS LOW WATCH A REWARDED VIDEO TO CONTINUE FROM HERE";

    public float totalHealth = 100f;
    public float m_Health;
    public GameObject? crackImage;
    public Image? healthBar;

    protected override void Start()
    {
        m_Health = totalHealth;
        Redraw();
    }

    public void TakeDamage(float damage)
    {
        if (m_Health <= 0f) return;
        m_Health -= damage;
        // Hits while the crack shows leave the bar as it is until the next hit that finds the crack hidden.
        if (crackImage && !crackImage!.ActiveSelf)
        {
            crackImage.SetActive(true);
            Redraw();
            CancelInvoke(nameof(HideDamge));
            Invoke(nameof(HideDamge), 0.2f);
        }
        // The revive panel's video reward is this health's own restore.
        if (m_Health <= 0f) GamePlayUIHandler.Instance?.ShowRewardedVideoPanel(LowHealthText, OnWatchRewardedVideo);
    }

    public void DieHard() => TakeDamage(totalHealth);

    /// <summary>Full health again, the bar redrawn.</summary>
    public void OnWatchRewardedVideo()
    {
        m_Health = totalHealth;
        Redraw();
    }

    public void HideDamge() => crackImage?.SetActive(false);

    private void Redraw()
    {
        if (healthBar) healthBar!.FillAmount = totalHealth <= 0f ? 0f : m_Health / totalHealth;
    }
}
